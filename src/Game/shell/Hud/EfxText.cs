using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>An effect that carries a text (a floating label in the world).</summary>
public sealed class EfxText : EFXComponent
{
    public WorldLabel? txtMesh;

    public void SetText(string text)
    {
        if (txtMesh != null) txtMesh.Text = text;
    }
}
