using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Shell.Records;

/// <summary>Record "SettingData": the two volumes (0 to 1) and the haptics switch. The language is kept by the localisation service.</summary>
public sealed class SettingData : SaveRecord, ISaveable<SettingData>
{
    public float bgMusicValue = 1f;
    public float soundEFXValue = 1f;
    public bool isVibration = true;

    public void Copy(SettingData copyFrom)
    {
        bgMusicValue = copyFrom.bgMusicValue;
        soundEFXValue = copyFrom.soundEFXValue;
        isVibration = copyFrom.isVibration;
    }

    public void UpdateContent(SettingData updateContentFrom) { }

    public void ResetData() { }

    public SettingData Get() => this;

    public bool IsBgMusic() => bgMusicValue > 0;

    public bool IsSoundEFX() => soundEFXValue > 0;
}
