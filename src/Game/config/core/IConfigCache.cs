namespace com.orlenta.config.core;

/// <summary>Keeps a blueprint's values between launches.</summary>
public interface IConfigCache
{
    void Cache(IConfigBlueprint blueprint);

    /// <summary>Replaces the blueprint's values by the cached ones, where there are any.</summary>
    void Load(IConfigBlueprint blueprint);
}
