using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Analytics;

/// <summary>
/// On the game's first run only, reports how long the player has stayed: "FirstSession" with "Time"
/// after 30, 60, 120, 180 and 300 further seconds of real time (30, 90, 210, 390 and 690 s after its start).
/// </summary>
public sealed class TrackingFirstSession : Component
{
    public readonly string firstSession = "FirstSession";
    public List<float> timeTracking = new();
    public int index;

    protected override void Start()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(firstSession, 0) != 0) return;
        prefs.SetInt(firstSession, 1);
        timeTracking = new List<float> { 30, 60, 120, 180, 300 };
        index = 0;
        NextStep();
    }

    private void NextStep()
    {
        if (index >= timeTracking.Count) return;
        DelayedCall(timeTracking[index], Step, realtime: true);
    }

    private void Step()
    {
        var time = timeTracking[index];
        TrackingEvent.TrackingOf(World).NewEvent(firstSession).AddFloatParam("Time", time).Track();
        index++;
        NextStep();
    }
}
