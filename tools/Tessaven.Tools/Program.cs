using System.CommandLine;
using Tessaven.Tools.Sounds;

var tools = new RootCommand("Developer tools for Tessaven.")
{
    SoundsCommand.Create(),
};
return await tools.Parse(args).InvokeAsync();
