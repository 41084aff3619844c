using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Settings;

/// <summary>One row of the language list: a button with the language's name.</summary>
public sealed class ItemSettingLanguage : Component
{
    public UiButton? btnLanguage;
    public UiText? txt_language;
}
