namespace Shopfloor.Game.Shell.Save;

/// <summary>The contract of a save slot.</summary>
public interface ISave
{
    void LoadDataSave();
    void Delete();
    void SaveData();
    void ResetData();
}
