using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A floating bubble over a machine input or the washing machine: an item icon with a "{0}/{1}" count.
/// The text is rebuilt only when a number changes.
/// </summary>
public sealed class CountBubble : Component
{
    public WorldLabel? label;
    private int _count = -1;
    private int _max = -1;

    // The texts "0/max" to "max/max", made once per capacity, so counting up and down allocates nothing.
    private string?[] _texts = Array.Empty<string>();

    /// <summary>Makes a bubble under <paramref name="anchor"/>, with the icon and no text yet.</summary>
    public static CountBubble Create(Transform anchor, Sprite? icon)
    {
        var obj = anchor.SceneObject.World.CreateObject("Bubble", anchor);
        obj.Transform.LocalPosition = Vector3.Zero;
        var label = obj.AddComponent<WorldLabel>(l =>
        {
            l.Sprite = icon;
            l.SpriteSize = new Vector2(0.8f, 0.8f);
            l.FontSize = 0.5f;
            l.Bold = true;
            l.TextColor = Color.White;
            l.TextOffset = new Vector2(0.95f, 0f);
        });
        return obj.AddComponent<CountBubble>(b => b.label = label);
    }

    public void SetIcon(Sprite? icon)
    {
        if (label != null) label.Sprite = icon;
    }

    public void SetCount(int count, int max)
    {
        if (label is null || (count == _count && max == _max)) return;
        if (max != _max || _texts.Length != Math.Clamp(max + 1, 0, 256)) _texts = new string?[Math.Clamp(max + 1, 0, 256)];
        _count = count;
        _max = max;
        label.Text = count >= 0 && count < _texts.Length ? _texts[count] ??= count + "/" + max : count + "/" + max;
        label.TextColor = count >= max ? new Color(255, 120, 100) : Color.White;
    }

    public string? Text => label?.Text;
}
