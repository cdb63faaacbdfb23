/*
 * Checks the content files as the client reads them: that they agree with the rules a server
 * loads, that the pictures and texts they name exist, and that mistakes are reported precisely.
 * The asset store and the content read from it are shared by the whole class, while each test gets
 * its own rules service and metadata service. Initialize hands the rules to that service and must
 * run before they are read back. Tests that need faulty or different content read it through
 * Loader, which edits the text on its way in.
 */
using System.Text;
using Foundation.Domain.GameConfig;
using Foundation.Services;
using Newtonsoft.Json;
using Tessaven.Platform.Assets;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Localization;
using Tessaven.Platform.Loop;
using TessavenGameplay.Content;
using TessavenGameplay.Services;
using TessavenGameplay.SharedModule.Enums;

namespace Foundation.Tests.Services;

public sealed class ContentTests
{
    private static readonly AssetStore Assets = new();
    /// <summary>
    /// Read once for the class, so a test must not change it; tests that want other content build
    /// their own reader.
    /// </summary>
    private static readonly MetaDataScriptable Content = new MetaDataReader(Assets).Read();

    private readonly TessavenConfigService _rules = new();
    private readonly GameMetaDataService _metaData;

    public ContentTests() => _metaData = new GameMetaDataService(_rules, Content);

    [Fact]
    public async Task The_client_gives_its_engine_the_rules_that_a_server_loads()
    {
        var loaded = Loader((_, text) => text).LoadRules();
        // The client's rules have no experience config, so it is removed from the server's side
        // before the two are compared.
        loaded.ExperienceConfig = null!;

        Initialize();

        // Comparing indented JSON covers the whole tree of nested objects and shows a difference
        // by its line.
        Assert.Equal(
            JsonConvert.SerializeObject(loaded, Formatting.Indented),
            JsonConvert.SerializeObject(await _rules.GetConfig(), Formatting.Indented));
    }

    [Fact]
    public void The_hud_lists_the_hand_in_the_order_that_the_statistics_rely_on()
    {
        var (hud, trading) = (_metaData.UIGameHudConfig, _metaData.TradingConfig);

        Assert.Equal(
            ["Wood", "Clay", "Wool", "Wheat", "Ore", "Paper", "Cloth", "Coin"],
            hud.Resources.Concat(hud.Commodities).Select(id => _metaData.GetResourceByGuid(id)!.InternalName));
        // The trading screen has to repeat the same two rows: resources in the first line,
        // commodities in the second.
        Assert.Equal([hud.Resources, hud.Commodities], [trading.GiveFirstLineCards, trading.GiveSecondLineCards]);
    }

    [Fact]
    public void Every_picture_and_name_of_the_content_exists()
    {
        Initialize();
        Sprite[] pictures =
        [
            .. _metaData.Resources.SelectMany(resource =>
                new[] { resource.UICardSprite, resource.UICardCoverSprite, resource.UIIconSprite }),
            .. _metaData.Buildings.SelectMany(building => building.Styles).Select(style => style.Sprite),
            .. _metaData.DevCards.Select(card => card.UICardSprite),
            .. Content.TilesConfig.GetConfigs().Select(tile => tile.Sprite),
            .. Content.PortConfigsScriptable.Ports.Select(port => port.Image),
            .. Enum.GetValues<TessavenCultureType>().Select(track => _metaData.GetUICultureModelByType(track).DevCardCoverSprite),
        ];
        var texts = new Localizer(Assets);

        // A picture key may have a part after '#', which names something inside the file. It is
        // cut off so that the file itself is looked up.
        Assert.All(pictures, picture => Assert.NotNull(Assets.Find("art", picture.Key.Split('#')[0], ".svg")));
        Assert.All<IBaseConfig>([.. _metaData.Resources, .. _metaData.Buildings], named =>
            Assert.True(texts.GetTable("Game")!.Contains(named.LocalizationId)));
        Assert.All(_metaData.DevCards, card => Assert.True(texts.GetTable("DevCards")!.Contains(card.DescriptionLocalizationId)));
    }

    /// <summary>
    /// Replace changes each occurrence in the file, yet the error has to name the first member that
    /// suffers. Renaming "UIIconSprite" throughout is reported at Resources[0], while the clay
    /// entry exists at index 1 of the HUD's list and is reported there.
    /// </summary>
    [Theory]
    [InlineData(ContentFiles.Resources, "\"UIIconSprite\"", "\"Icon\"", "Resources[0].UIIconSprite")]
    [InlineData(ContentFiles.Buildings, "\"Sprite\"", "\"Picture\"", "Buildings[0].Styles[0].Sprite")]
    [InlineData(ContentFiles.Hud, "resource:Clay", "tile:Forest", "Resources[1]")]
    [InlineData(ContentFiles.Trading, "\"BankCard\"", "\"Bank\"", "BankCard")]
    [InlineData(ContentFiles.TileTextColors, "#", "?", "Colors[0]")]
    [InlineData(ContentFiles.Players, "#f6f2e7", "crimson", "Colors[4]")]
    public void A_mistake_in_what_the_screens_need_is_reported_by_file_and_member(
        string file, string right, string wrong, string member)
    {
        var reader = new MetaDataReader(Loader((path, text) => path == file ? text.Replace(right, wrong) : text));

        var error = Assert.Throws<ContentException>(reader.Read);

        // File and member are checked together, because they are what leads an editor of the
        // content to the spot.
        Assert.Equal((file, member), (error.File, error.Member));
    }

    [Fact]
    public void No_colour_is_clear_and_an_unknown_one_is_an_error()
    {
        Assert.Equal(Color.Clear, _metaData.GetPlayerColorById(Guid.Empty));
        Assert.Equal(Color.Parse(_metaData.PlayerColors[2].Color), _metaData.GetPlayerColorById(_metaData.PlayerColors[2].Id));
        Assert.Throws<InvalidDataException>(() => _metaData.GetPlayerColorById(Guid.NewGuid()));
    }

    [Fact]
    public void A_colour_may_be_written_by_its_name()
    {
        // The two colours replaced are those at index 0 and 4. One name is capitalised and the
        // other is not, so the case of a name must not matter.
        var content = new MetaDataReader(Loader((path, text) =>
            path == ContentFiles.Players ? text.Replace("#e2574c", "Red").Replace("#f6f2e7", "white") : text)).Read();
        var metaData = new GameMetaDataService(_rules, content);

        Assert.Equal(
            [new Color(1, 0, 0), Color.White],
            new[] { 0, 4 }.Select(index => metaData.GetPlayerColorById(metaData.PlayerColors[index].Id)));
    }

    // The board's hex extensions are handed the content within the client that runs.
    private void Initialize()
    {
        using var scope = new FrameLoop(new VirtualClock()).Enter();
        _metaData.Initialize();
    }

    /// <summary>
    /// Reads the real file below the asset root, passes its relative path and text to the edit, and
    /// serves the result from memory. The files on disk stay untouched, and an edit that returns
    /// its text as it came gives the true content.
    /// </summary>
    private static ContentLoader Loader(Func<string, string, string> edit) =>
        new(path => new MemoryStream(Encoding.UTF8.GetBytes(edit(path, File.ReadAllText(Path.Join(Assets.Root, path))))));
}
