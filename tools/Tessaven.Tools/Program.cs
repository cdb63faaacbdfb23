using System.CommandLine;

var tools = new RootCommand("Developer tools for Tessaven.")
{
};
return await tools.Parse(args).InvokeAsync();
