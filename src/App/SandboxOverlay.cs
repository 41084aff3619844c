using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Desktop;

namespace Shopfloor.App;

/// <summary>The sandbox's title and key hints, drawn over the scene until the UI has its own drawing.</summary>
public static class SandboxOverlay
{
    private const string Title = "Shopfloor";
    private const string Hint = "WASD / arrows: walk  ·  F11: full screen  ·  F12: screenshot";

    public static void Draw(DesktopHost host)
    {
        var text = host.Text;
        if (text is null) return;
        text.Draw(Title, new Vector2(17, 15), 34, new Color(255, 255, 255, 150), FontStyle.Bold);
        text.Draw(Title, new Vector2(16, 14), 34, new Color(44, 52, 72), FontStyle.Bold);
        var screen = host.ScreenSize;
        text.DrawInRect(Hint, new ScreenRect(0, screen.Y - 40, screen.X, 32), 18, new Color(40, 44, 56, 220),
            HorizontalAlign.Center, VerticalAlign.Middle);
    }
}
