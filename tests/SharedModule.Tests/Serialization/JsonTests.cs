/*
 * Pins the exact JSON of the two channels between client and server. Hub messages use
 * System.Text.Json with camel-case names, and REST bodies use Newtonsoft with the names as
 * declared. TravelsOnHub and TravelsOverRest take a value and its expected text and check both
 * directions, so neither the writer nor the reader can drift alone. The remaining tests cover what
 * a round trip cannot show, such as derived members, odd input and bodies that must fail.
 */
using System.Numerics;
using System.Text.Json;
using SharedModule.Commands;
using SharedModule.Commands.Authorization.Requests;
using SharedModule.Commands.Authorization.Responses;
using SharedModule.Commands.Player;
using SharedModule.Commands.Player.Requests;
using SharedModule.Commands.Player.Responses;
using SharedModule.DTOs.Config;
using SharedModule.DTOs.Tessaven;
using SharedModule.DTOs.Tessaven.Maps;
using SharedModule.Enums;
using SharedModule.Multiplayer.Events;
using SharedModule.Multiplayer.Operations.Game;
using SharedModule.Multiplayer.Operations.Lobbies;
using SharedModule.Serialization;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.Tests.Serialization;

public sealed class JsonTests
{
    private const string Id = "00112233-4455-6677-8899-aabbccddeeff";

    [Fact]
    public void Hub_messages_are_camel_case_down_to_their_map_keys()
    {
        // The direction is a dictionary key, which a naming policy for properties alone would
        // leave as "TopLeft".
        var corner = new NodeCoordinateDto { AttachedHexes = new() { [NodeDirectionType.TopLeft] = new Guid(Id) } };
        TravelsOnHub(
            new PlaceRoadOperation { Coordinate = new() { Node1 = corner } },
            """{"coordinate":{"node1":{"attachedHexes":{"topLeft":"ID"}},"node2":null}}""".Replace("ID", Id));
        TravelsOnHub(new ThrowDiceOperation(), "{}");
        TravelsOnHub(new LobbyGetListOperation(), """{"gameType":null,"lastTimestamp":null,"limit":10}""");
        TravelsOnHub(new LobbyJoinOperation { InviteCode = "AB" }, """{"lobbyId":null,"inviteCode":"AB","gameType":null}""");
        TravelsOnHub(new UpgradeCultureOperation { CultureType = TessavenCultureType.Politics }, """{"cultureType":2}""");
        // Enums travel as numbers, and members without a value are written as null rather than
        // left out.
        TravelsOnHub(
            new OperationResultEvent { OperationType = OperationType.UseDevCard, Error = OperationErrorType.GameNotFound },
            """{"operationType":221,"isSuccess":false,"error":200,"errorMessage":null}""");
    }

    [Fact]
    public void Hub_texts_are_written_as_they_stand()
    {
        TravelsOnHub(new SendGameChatMessageOperation { Text = "Сад <3 & café" }, """{"text":"Сад <3 & café"}""");
        TravelsOnHub(new SendGameChatMessageOperation { Text = "\"\\\n" }, """{"text":"\"\\\n"}""");
    }

    /// <summary>
    /// The change lies just above 90 seconds: 90 still gives type 1 and 91 gives type 2. The
    /// negative limit counts as type 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(90, 1)]
    [InlineData(91, 2)]
    public void Game_options_carry_the_game_type_that_their_turn_limit_implies(int seconds, int gameType)
    {
        var json = JsonSerializer.Serialize(new GameOptionsDto { TimePerTurn = (TimePerTurn)seconds }, HubJson.CreateOptions());

        // Only the end of the text is compared. With two dollar signs, single braces are literal
        // and double ones insert the value.
        Assert.EndsWith($$""","barbariansDelay":0,"gameType":{{gameType}}}""", json);
    }

    [Fact]
    public void Rest_bodies_hold_every_member_under_its_own_name()
    {
        TravelsOverRest(
            new LoginWithFirebaseRequest(),
            """{"FirebaseToken":null,"DeviceId":null,"LanguageCode":null,"ClientPlatformType":0,"ClientVersion":"0.0.0-0"}""");
        // The name is not set here; it follows from the error type.
        TravelsOverRest(
            new ErrorDescription { MetaErrorType = MetaErrorsType.TokenExpired },
            """{"MetaErrorType":40,"MetaErrorName":"TokenExpired","ErrorMessage":null}""");
        TravelsOverRest(
            new ResponseWrapper<ConfirmEmailResponseWrapper>
            {
                Response = new() { Response = new() { Expires = DateTime.UnixEpoch } },
            },
            """{"Response":{"Response":{"Email":null,"Expires":"1970-01-01T00:00:00Z"}}}""");
        // The first letter of this member is the Cyrillic U+0421, not a Latin C. The escape makes
        // that visible, and retyping the name with a Latin letter would change the key on the
        // wire.
        TravelsOverRest(
            new UpdatePlayerColorRequest { СolorCodeConfigId = new Guid(Id) }, $"{{\"\u0421olorCodeConfigId\":\"{Id}\"}}");
        // A text that looks like a date has to stay a text. Read as a date and written again, it
        // could lose the last zero of "05.10".
        TravelsOverRest(new UpdatePlayerBioRequest("2030-01-02T03:04:05.10Z"), """{"Bio":"2030-01-02T03:04:05.10Z"}""");
        Assert.Contains("""
            "Position":{"X":1.5,"Y":2.0}
            """, RestJson.Serialize(new HexConfigDto { Position = new Vector2(1.5f, 2) }));
    }

    [Fact]
    public void A_rest_reader_ignores_case_and_keeps_starting_values()
    {
        // The names differ in case, one member is unknown and Hexes is absent. The unknown one is
        // ignored and Hexes keeps its empty starting value.
        var map = RestJson.Deserialize<GameMapDetailsDto>("""{"name":"Isle","playerId":null,"Unknown":1}""")!;

        Assert.Equal(("Isle", null), (map.Name, map.PlayerId));
        Assert.Empty(map.Hexes);
        Assert.Equal(new Vector2(1.5f, 2), RestJson.Deserialize<HexConfigDto>("""{"position":{"x":1.5,"y":2}}""")!.Position);
        // A null that is written out does arrive as null, unlike a member that is missing.
        Assert.Null(RestJson.Deserialize<GetPlayerItemsResponse>("""{"PlayerItems":null}""")!.PlayerItems);
        Assert.Equal(
            MetaResourceType.Currency, RestJson.Deserialize<CurrencyConfigDto>("""{"MetaResourceType":2}""")!.MetaResourceType);
        // The name in the body is ignored, as it is derived from the type. No error type is called
        // 99, so the number itself is the name.
        Assert.Equal(
            "99", RestJson.Deserialize<ErrorDescription>("""{"metaErrorType":99,"metaErrorName":"Other"}""")!.MetaErrorName);
        Assert.Equal(
            90,
            RestJson.Deserialize<RankingConfigDto>("""{"DefaultSeasonDuration":"90.00:00:00"}""")!.DefaultSeasonDuration.Days);
    }

    /// <summary>
    /// The bodies are no JSON at all, a null where a value is needed, a malformed Guid and an array
    /// in place of a text.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("""{"MapId":null}""")]
    [InlineData("""{"MapGuidId":"nonsense"}""")]
    [InlineData("""{"Name":[]}""")]
    public void A_rest_body_that_does_not_fit_its_record_fails(string body) =>
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => RestJson.Deserialize<GameMapDetailsDto>(body));

    private static void TravelsOnHub<T>(T value, string json)
    {
        var options = HubJson.CreateOptions();
        Assert.Equal(json, JsonSerializer.Serialize(value, options));
        // Strict also fails when the read value has members that the expected one lacks.
        Assert.Equivalent(value, JsonSerializer.Deserialize<T>(json, options), strict: true);
    }

    /// <summary>
    /// The REST counterpart of TravelsOnHub: the text must match to the character, and reading it
    /// must give an equivalent value back.
    /// </summary>
    private static void TravelsOverRest<T>(T value, string json)
    {
        Assert.Equal(json, RestJson.Serialize(value));
        Assert.Equivalent(value, RestJson.Deserialize<T>(json), strict: true);
    }
}
