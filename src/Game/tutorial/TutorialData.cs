using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tutorial;

/// <summary>
/// Record "TutorialDataSave": which first-play tutorials are done, for every store. Ids a newer
/// shipped default may hold are not merged in.
/// </summary>
public sealed class TutorialData : SaveRecord, ISaveable<TutorialData>
{
    public SerializedTutorialData SerializedTutorialData = new();

    private List<TutID> Completed => (SerializedTutorialData ??= new()).tutorialComplete ??= new();

    public bool CheckTutorialComplete(TutID tutID) => Completed.Contains(tutID);

    public void Copy(TutorialData copyFrom) =>
        SerializedTutorialData = new SerializedTutorialData
        {
            tutorialComplete = copyFrom.SerializedTutorialData?.tutorialComplete is { } done ? new List<TutID>(done) : new List<TutID>(),
        };

    public void UpdateContent(TutorialData updateContentFrom) { }

    public void ResetData() => Completed.Clear();

    public TutorialData Get() => this;
}
