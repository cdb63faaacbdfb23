/*
 * Compares the string tables that ship with the client across its languages. Problems are gathered
 * over all the tables before the one assertion, so a single run lists them together.
 */
using System.Text;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Localization;

namespace Tessaven.Platform.Tests.Localization;

public sealed class ShippedStringsTests
{
    [Fact]
    public void Every_language_has_every_text_once_and_with_the_same_arguments()
    {
        var assets = new AssetStore();
        var locales = new Localizer(assets).Locales;
        var problems = new List<string>();
        foreach (var name in assets.Folders($"{Localizer.Folder}/{Localizer.DefaultLanguage}"))
        {
            var tables = locales.Select(locale => StringTable.Load(assets, locale, name)).ToList();
            problems.AddRange(tables.SelectMany(table => table?.Conflicts ?? []));
            // Keys are pooled over the languages, so one that a language lacks is still looked up
            // there. It yields null beside, say, 2, and two distinct values make a problem.
            problems.AddRange(tables.SelectMany(table => table?.Entries.Keys ?? []).Distinct()
                .Where(key => tables.DistinctBy(table => CountArguments(table?.Find(key))).Count() > 1)
                .Select(key => $"{name}.{key} is absent from a language or takes different arguments there"));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Null keeps an absent text apart from one that takes 0 arguments. The count is the highest
    /// index plus one, so "{1}" alone gives 2.
    /// </summary>
    private static int? CountArguments(string? text) => text is null ? null : CompositeFormat.Parse(text).MinimumArgumentCount;
}
