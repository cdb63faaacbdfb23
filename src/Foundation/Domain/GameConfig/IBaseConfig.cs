namespace Foundation.Domain.GameConfig;

/// <summary>A record of the content that the player knows by name.</summary>
public interface IBaseConfig
{
    Guid Id { get; }

    /// <summary>The key of the record's name in a string table.</summary>
    string LocalizationId { get; }
}
