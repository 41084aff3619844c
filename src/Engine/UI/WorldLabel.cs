using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A text and/or a sprite shown at a point of the 3D world: <see cref="Follow"/>'s position (its own
/// object's when null or destroyed) plus <see cref="Offset"/>. The back end projects the point with the
/// camera and draws the label facing the camera, after the scene and before the canvases. Sizes are in
/// metres, so labels zoom with the view; <see cref="Scale"/> multiplies them.
/// </summary>
public sealed class WorldLabel : Component, IFadeable
{
    private float _alpha = 1f;

    public string? Text;
    public Sprite? Sprite;
    public Transform? Follow;
    public Vector3 Offset;
    public float Scale = 1f;

    /// <summary>Tint of the sprite and colour of the text.</summary>
    public Color Color = Color.White;

    public Color TextColor = Color.White;

    /// <summary>Text height in metres.</summary>
    public float FontSize = 0.4f;

    public bool Bold;

    /// <summary>Sprite size in metres.</summary>
    public Vector2 SpriteSize = new(0.6f, 0.6f);

    /// <summary>Where the text's centre sits relative to the sprite's centre, in metres on the label's plane (+Y up).</summary>
    public Vector2 TextOffset;

    /// <summary>0..1, multiplies both colours.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The world point the label stands at.</summary>
    public Vector3 AnchorPosition
    {
        get
        {
            var target = Follow != null && !Follow.SceneObject.IsDestroyed ? Follow : Transform;
            return target.Position + Offset;
        }
    }

    protected override void OnEnable() => World.Ui.Register(this);
    protected override void OnDisable() => World.Ui.Unregister(this);
}
