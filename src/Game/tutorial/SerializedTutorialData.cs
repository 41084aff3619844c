using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tutorial;

/// <summary>The content of "TutorialDataSave": completed first-play tutorials, in the order they were done.</summary>
public sealed class SerializedTutorialData
{
    public List<TutID> tutorialComplete = new();
}
