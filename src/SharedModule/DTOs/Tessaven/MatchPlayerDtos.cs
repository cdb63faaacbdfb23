using MessagePack;
using TessavenGameplay.SharedModule.Enums;

namespace SharedModule.DTOs.Tessaven;

/// <summary>A player as the host hands him to the rules engine.</summary>
public sealed class GamePlayerJoinDto
{
    public Guid PlayerId { get; set; }
    public long PlayerLongId { get; set; }
    public bool IsBot { get; set; }
    public string ConnectionId { get; set; }
    public string PlayerName { get; set; }

    /// <summary>Spelt with a Cyrillic Es, as the server spells it.</summary>
    public Guid PreferredСolorCodeConfigId { get; set; }

    public Guid PlayerAvatarConfigId { get; set; }
    public Guid PlayerAvatarFrameConfigId { get; set; }
}

/// <summary>A player of a match as events show him.</summary>
[MessagePackObject(AllowPrivate = true)]
public sealed class PlayerGameDto
{
    [Key(0)] public Guid PlayerId { get; set; }
    [Key(1)] public bool IsBot { get; set; }
    [Key(2)] public string ConnectionId { get; set; }
    [Key(3)] public string ConfigName { get; set; }
    [Key(4)] public bool IsLeft { get; set; }
    [Key(5)] public int OrderIndex { get; set; }
    [Key(6)] public List<ResourceWithAmountConfigDto> Resources { get; set; }
    [Key(7)] public List<DevCardDto> DevCards { get; set; }
    [Key(8)] public List<Guid> ResourcePorts { get; set; }
    [Key(9)] public List<Guid> ResourceMerchants { get; set; }
    [Key(10)] public Guid ColorId { get; set; }
    [Key(11)] public int MilitaryPower { get; set; }
    [Key(12)] public int VictoryPoints { get; set; }
    [Key(13)] public string PlayerName { get; set; }
    [Key(14)] public int CultureScience { get; set; }
    [Key(15)] public int CultureCommerce { get; set; }
    [Key(16)] public int CulturePolitics { get; set; }

    // The server expects a boolean here, where any other unused key holds nil.
    [Key(17)] internal bool UnusedFlag { get => false; set { } }

    /// <summary>The most cards he may hold without discarding on a seven.</summary>
    [Key(18)] public int SafeHand { get; set; }
}

public sealed class PlayerGameDataDto
{
    public List<ResourceWithAmountConfigDto> Resources { get; set; }
    public List<DevCardDto> DevCards { get; set; }
    public List<Guid> ResourcePorts { get; set; }
    public List<Guid> ResourceMerchants { get; set; }
    public bool HasBank { get; set; }
}

public sealed class PlayerCultureDto
{
    public int Points { get; set; }
    public TessavenCultureType CultureType { get; set; }
}

[MessagePackObject]
public sealed class DevCardDto
{
    [Key(0)] public Guid Id { get; set; }
    [Key(1)] public Guid ConfigId { get; set; }
}
