namespace Shopfloor.Platform.TableDatabase;

/// <summary>Where the table database reports what went wrong.</summary>
public interface IDatabaseLog
{
    void Info(string message);

    void Error(string message);
}
