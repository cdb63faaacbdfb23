/*
 * Gives both ends one spelling of the hub's path, its two messages and its operations. A client
 * calls an operation by name with one BaseOperation; the answer comes as "OperationResult" in
 * JSON, while news comes as "Event" with a RealtimeEventResponse. The names are matched as strings
 * at run time, so the compiler does not notice if the two ends differ. They are constants, which
 * C# copies into the code that uses them, so both ends must be rebuilt after a change.
 */
namespace SharedModule.Multiplayer;

/// <summary>The names by which the client and the realtime hub call each other.</summary>
public static class HubContracts
{
    /// <summary>
    /// A path without a host, so the client has to put the server's address before it.
    /// </summary>
    public const string HubPath = "/hubs/multiplayer";

    public static class Events
    {
        public const string OperationResult = "OperationResult";
        public const string Event = "Event";
    }

    public static class Lobby
    {
        /// <summary>
        /// Starts the name of each lobby operation, so Join becomes "Lobby_Join". Leave and
        /// SendChatMessage exist for matches too, and the prefix keeps them apart: "Lobby_Leave"
        /// against "Game_Leave".
        /// </summary>
        public const string Prefix = "Lobby_";

        public static class Operations
        {
            public const string Join = Prefix + "Join";
            public const string Create = Prefix + "Create";
            public const string Kick = Prefix + "Kick";
            public const string UpdateOptions = Prefix + "UpdateOptions";
            public const string Leave = Prefix + "Leave";
            public const string ChangeReadyState = Prefix + "ChangeReadyState";
            public const string AddBot = Prefix + "AddBot";
            public const string StartGame = Prefix + "StartGame";
            public const string GetLobbiesList = Prefix + "GetLobbiesList";
            public const string SendChatMessage = Prefix + "SendChatMessage";
            public const string CancelStartGame = Prefix + "CancelStartGame";
        }
    }

    public static class Game
    {
        public static class Operations
        {
            /// <summary>
            /// Declared inside Operations, unlike the lobby's prefix, so other code reaches it as
            /// HubContracts.Game.Operations.Prefix. A change here renames all the match operations
            /// at once.
            /// </summary>
            public const string Prefix = "Game_";
            public const string Connect = Prefix + "Connect";
            public const string Disconnect = Prefix + "Disconnect";
            public const string Leave = Prefix + "Leave";
            public const string PlaceBuilding = Prefix + "PlaceBuilding";
            public const string PlaceRoad = Prefix + "PlaceRoad";
            public const string PlaceBridge = Prefix + "PlaceBridge";
            public const string ResourceTrade = Prefix + "ResourceTrade";
            public const string ResourceMultiTrade = Prefix + "ResourceMultiTrade";
            public const string ThrowDice = Prefix + "ThrowDice";
            public const string UpgradeMilitary = Prefix + "UpgradeMilitary";
            public const string UpgradeCulture = Prefix + "UpgradeCulture";
            public const string RoundComplete = Prefix + "RoundComplete";
            public const string SendChatMessage = Prefix + "SendChatMessage";
            public const string PlaceRaid = Prefix + "PlaceRaid";
            public const string GetAvailableBuildingPlaces = Prefix + "GetAvailableBuildingPlaces";
            public const string GetAvailableRaidPlaces = Prefix + "GetAvailableRaidPlaces";
            public const string GetPlayerGames = Prefix + "GetPlayerGames";
            public const string ResourcesDiscard = Prefix + "ResourcesDiscard";
            public const string GetPlayerRaidedPlaces = Prefix + "GetPlayerRaidedPlaces";
            public const string RemoveRaidManually = Prefix + "RemoveRaidManually";
            public const string PublishCheat = Prefix + "PublishCheat";
            public const string AutoTradeData = Prefix + "AutoTradeData";
            public const string UseDevCard = Prefix + "UseDevCard";
        }
    }
}
