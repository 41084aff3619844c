using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Analytics;

/// <summary>Settings of a second attribution service that nothing starts; its key is a build setting, not kept in the code.</summary>
public sealed class AppsflyerManager : Component
{
    public const string devKey = "";
    public const string appID = "";
    public bool getConversionData;
}
