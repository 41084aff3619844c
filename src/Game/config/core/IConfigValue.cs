namespace com.orlenta.config.core;

/// <summary>One remote value, read as the kind its user needs.</summary>
public interface IConfigValue
{
    float Float { get; }
    double Double { get; }
    int Int { get; }
    long Long { get; }
    string String { get; }
    bool Boolean { get; }
}
