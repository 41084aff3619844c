using System.Numerics;
using Raylib_cs;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;
using EngineColor = Shopfloor.Engine.Core.Color;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Draws a world's UI over the scene, after the 3D pass: first the <see cref="WorldLabel"/>s (farthest first, projected
/// through the main camera, hidden behind it), then the canvases as <see cref="UiSystem.DrawList"/> orders them (laid out
/// again for this frame's screen size), then the floating joystick while it is held. Widgets stay under the canvas
/// that holds them, labels under every canvas, so an open panel covers the labels of the floor.
/// <para>
/// Images draw their sprite's shape (or a plain rectangle of their colour) tinted by the item's colour, which already
/// carries the button tint and the effective alpha; a horizontal or vertical fill cuts the shape with a scissor, a
/// radial fill cuts its fill as a pie from twelve o'clock (its outline and glyph stay whole). Texts draw at their
/// size in pixels, aligned in their rectangle, wrapped when they ask for it. Clip rectangles become scissors.
/// Needs an open window; allocates nothing per frame once warm.
/// </para>
/// </summary>
public sealed class UiRenderer
{
    private const int CornerSegments = 8;

    // Sprite proportions in canvas units (reference pixels), so a shape looks the same at any size of window.
    private const float CornerRadiusUnits = 22f;
    private const float OutlineUnits = 4f;

    /// <summary>Label sprites take the canvas proportions at this many metres a unit.</summary>
    private const float MetresPerUnit = 0.01f;

    private const float GlyphShare = 0.58f;
    private const float BareGlyphShare = 0.85f;
    private const float RingInnerShare = 0.62f;
    private const float KnobShare = 0.42f;

    private static readonly EngineColor StickBaseFill = new(30, 40, 60, 56);
    private static readonly EngineColor StickEdge = new(30, 40, 60, 130);
    private static readonly EngineColor StickKnobFill = new(255, 255, 255, 215);

    private readonly Vector2[] _outline = new Vector2[ShapeOutline.RoundedRectCount(CornerSegments)];
    private readonly Vector2[] _pie = new Vector2[ShapeOutline.RoundedRectCount(CornerSegments) + 2];
    private LabelAt[] _labels = new LabelAt[16];
    private UiRect? _scissor;
    private UiRect _screen;

    /// <summary>UI items drawn in the last frame.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>World labels drawn in the last frame (those behind the camera are not counted).</summary>
    public int LastLabelCount { get; private set; }

    /// <summary>Lays out and draws the UI for a window of <paramref name="screenSize"/> pixels; text needs <paramref name="text"/>.</summary>
    public void Draw(World world, TextRenderer? text, Vector2 screenSize)
    {
        var ui = world.Ui;
        ui.LayoutForDraw(screenSize);
        _screen = new UiRect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
        var camera = Camera.Main(world);
        LastLabelCount = camera is null ? 0 : DrawWorldLabels(world, camera, text);

        var items = ui.DrawList;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == UiDrawKind.Text) DrawText(in item, text);
            else DrawImage(in item, text);
        }
        Scissor(null);
        LastItemCount = items.Length;
        DrawJoystick(world.Input.Joystick);
    }

    private void DrawImage(in UiDrawItem item, TextRenderer? text)
    {
        var image = item.Image!;
        var rect = item.Rect;
        var amount = image.FillAmount;
        if (!(rect.Width > 0 && rect.Height > 0) || amount <= 0f) return;
        var sprite = image.Sprite;
        UiRect? clip = item.IsClipped ? item.Clip : null;
        var pie = image.FillMethod == UiFillMethod.Radial && amount < 1f;
        if (!pie && amount < 1f)
        {
            var visible = image.GetFillRect(rect);
            // A plain rectangle just gets shorter; a shape is cut, not squashed.
            if (sprite is null) rect = visible;
            else clip = (clip ?? _screen).Intersect(visible);
        }
        if (clip is { } c && !(c.Width > 0 && c.Height > 0)) return;
        Scissor(clip);
        var unit = MathF.Min(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y));
        if (sprite != null)
        {
            DrawSprite(sprite, rect, item.Color, unit, pie ? amount : 1f, image.FillReversed, text);
            return;
        }
        if (!pie)
        {
            Raylib.DrawRectangleRec(ToRaylib(rect), RaylibSpace.ToRaylib(item.Color));
            return;
        }
        var n = ShapeOutline.Rect(rect, _outline);
        PieFan(rect.Center, n, amount, image.FillReversed, RaylibSpace.ToRaylib(item.Color));
    }

    private void DrawText(in UiDrawItem item, TextRenderer? text)
    {
        var t = item.Text!;
        var size = item.FontSizePixels;
        // Below a pixel nothing can be read (a pop-in starting from zero).
        if (text is null || string.IsNullOrEmpty(t.Text) || !(size >= 1f)) return;
        Scissor(item.IsClipped ? item.Clip : null);
        var alignment = (int)t.Alignment;
        var horizontal = (HorizontalAlign)(alignment % 3);
        var vertical = (VerticalAlign)(alignment / 3);
        var r = item.Rect;
        text.DrawInRect(t.Text, new ScreenRect(r.X, r.Y, r.Width, r.Height), size, item.Color, horizontal, vertical,
            t.Bold ? FontStyle.Bold : FontStyle.Regular, t.Wrap);
    }

    private int DrawWorldLabels(World world, Camera camera, TextRenderer? text)
    {
        var labels = world.Ui.WorldLabels;
        var count = 0;
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (label.IsDestroyed || !label.IsActiveAndEnabled || label.Alpha <= 0f) continue;
            var depth = camera.ViewDepth(label.AnchorPosition);
            if (count == _labels.Length) Array.Resize(ref _labels, count * 2);
            // Far labels first so near ones cover them; equal depths keep their order.
            var at = count++;
            while (at > 0 && _labels[at - 1].Depth < depth)
            {
                _labels[at] = _labels[at - 1];
                at--;
            }
            _labels[at] = new LabelAt(depth, label);
        }
        var drawn = 0;
        for (var i = 0; i < count; i++)
        {
            if (DrawLabel(_labels[i].Label, camera, text)) drawn++;
        }
        Array.Clear(_labels, 0, count);
        return drawn;
    }

    private bool DrawLabel(WorldLabel label, Camera camera, TextRenderer? text)
    {
        var anchor = label.AnchorPosition;
        var screenSize = _screen.Size;
        if (!camera.WorldToScreenPoint(anchor, screenSize, out var at)) return false;
        var ppm = camera.PixelsPerMetre(anchor, screenSize) * label.Scale;
        if (!(ppm > 0f) || !float.IsFinite(ppm)) return false;
        var alpha = label.Alpha;
        if (label.Sprite is { } sprite)
        {
            var size = label.SpriteSize * ppm;
            var rect = new UiRect(at.X - size.X * 0.5f, at.Y - size.Y * 0.5f, size.X, size.Y);
            if (rect.Width > 0 && rect.Height > 0)
            {
                DrawSprite(sprite, rect, Fade(label.Color, alpha), ppm * MetresPerUnit, 1f, false, text);
            }
        }
        var fontSize = label.FontSize * ppm;
        if (text != null && !string.IsNullOrEmpty(label.Text) && fontSize >= 1f)
        {
            // The label's plane has +Y up; the screen's Y grows down.
            var centre = at + new Vector2(label.TextOffset.X, -label.TextOffset.Y) * ppm;
            text.DrawInRect(label.Text, new ScreenRect(centre.X, centre.Y, 0, 0), fontSize, Fade(label.TextColor, alpha),
                HorizontalAlign.Center, VerticalAlign.Middle, label.Bold ? FontStyle.Bold : FontStyle.Regular);
        }
        return true;
    }

    /// <summary>
    /// One sprite over <paramref name="rect"/>: its shape filled (as a pie of <paramref name="pie"/> when below 1), its
    /// outline, then its glyph. <paramref name="unit"/> is pixels per canvas unit, for corner radii and outline widths.
    /// </summary>
    private void DrawSprite(Sprite sprite, UiRect rect, EngineColor tint, float unit, float pie, bool anticlockwise, TextRenderer? text)
    {
        var fill = RaylibSpace.ToRaylib(Multiply(sprite.Fill, tint));
        var hasOutline = sprite.Outline is not null;
        var outline = hasOutline ? RaylibSpace.ToRaylib(Multiply(sprite.Outline!.Value, tint)) : default;
        var line = MathF.Max(1f, OutlineUnits * unit);
        var shortSide = MathF.Min(rect.Width, rect.Height);
        var centre = rect.Center;
        var full = pie >= 1f;
        var radius = shortSide * 0.5f;
        // Raylib's angles start at three o'clock and grow clockwise on screen.
        var start = anticlockwise ? -90f - 360f * pie : -90f;
        var end = anticlockwise ? -90f : -90f + 360f * pie;
        switch (sprite.Shape)
        {
            case SpriteShape.Rect:
                if (full) Raylib.DrawRectangleRec(ToRaylib(rect), fill);
                else PieFan(centre, ShapeOutline.Rect(rect, _outline), pie, anticlockwise, fill);
                if (hasOutline) Raylib.DrawRectangleLinesEx(ToRaylib(rect), MathF.Min(line, radius), outline);
                break;
            case SpriteShape.RoundedRect:
                var corner = MathF.Min(CornerRadiusUnits * unit, radius);
                var roundness = shortSide > 0 ? corner * 2f / shortSide : 0f;
                if (full) Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, CornerSegments, fill);
                else PieFan(centre, ShapeOutline.RoundedRect(rect, corner, CornerSegments, _outline), pie, anticlockwise, fill);
                if (hasOutline) DrawRoundedOutline(rect, corner, MathF.Min(line, radius), outline);
                break;
            case SpriteShape.Circle:
                Raylib.DrawCircleSector(centre, radius, start, end, 0, fill);
                if (hasOutline) Raylib.DrawRing(centre, MathF.Max(0f, radius - line), radius, 0f, 360f, 0, outline);
                break;
            case SpriteShape.Ring:
                var inner = radius * RingInnerShare;
                Raylib.DrawRing(centre, inner, radius, start, end, 0, fill);
                if (hasOutline)
                {
                    var edge = MathF.Min(line, (radius - inner) * 0.5f);
                    Raylib.DrawRing(centre, radius - edge, radius, 0f, 360f, 0, outline);
                    Raylib.DrawRing(centre, inner, inner + edge, 0f, 360f, 0, outline);
                }
                break;
            case SpriteShape.Diamond:
                var points = ShapeOutline.Diamond(rect, _outline);
                if (full)
                {
                    Triangle(centre, _outline[0], _outline[1], fill);
                    Triangle(centre, _outline[1], _outline[2], fill);
                    Triangle(centre, _outline[2], _outline[3], fill);
                    Triangle(centre, _outline[3], _outline[0], fill);
                }
                else PieFan(centre, points, pie, anticlockwise, fill);
                if (hasOutline) DrawDiamondOutline(rect, line, outline);
                break;
        }
        var glyph = sprite.Glyph;
        if (text is null || string.IsNullOrEmpty(glyph)) return;
        var glyphSize = shortSide * (sprite.Shape == SpriteShape.None ? BareGlyphShare : GlyphShare);
        if (glyphSize < 1f) return;
        text.DrawInRect(glyph, new ScreenRect(rect.X, rect.Y, rect.Width, rect.Height), glyphSize, Multiply(sprite.GlyphColor, tint),
            HorizontalAlign.Center, VerticalAlign.Middle, FontStyle.Bold);
    }

    /// <summary>A band just inside the rounded rectangle's edge, as a strip between the outline and one inset by the width.</summary>
    private void DrawRoundedOutline(UiRect rect, float corner, float width, Raylib_cs.Color color)
    {
        var n = ShapeOutline.RoundedRect(rect, corner, CornerSegments, _outline);
        var inner = new UiRect(rect.X + width, rect.Y + width, MathF.Max(0f, rect.Width - width * 2f), MathF.Max(0f, rect.Height - width * 2f));
        ShapeOutline.RoundedRect(inner, MathF.Max(0f, corner - width), CornerSegments, _pie);
        Band(n, color);
    }

    private void DrawDiamondOutline(UiRect rect, float width, Raylib_cs.Color color)
    {
        var n = ShapeOutline.Diamond(rect, _outline);
        var a = rect.Width * 0.5f;
        var b = rect.Height * 0.5f;
        // Distance from the centre to a side; the inner diamond is the outer one shrunk by the width.
        var toSide = a * b / MathF.Sqrt(a * a + b * b);
        if (!(toSide > 0f)) return;
        var k = MathF.Max(0f, (toSide - width) / toSide);
        var c = rect.Center;
        for (var i = 0; i < n; i++) _pie[i] = c + (_outline[i] - c) * k;
        Band(n, color);
    }

    /// <summary>Fills between the closed outline in <see cref="_outline"/> and the inner one in <see cref="_pie"/>, point for point.</summary>
    private void Band(int n, Raylib_cs.Color color)
    {
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Triangle(_outline[i], _outline[j], _pie[j], color);
            Triangle(_outline[i], _pie[j], _pie[i], color);
        }
    }

    private void PieFan(Vector2 centre, int outlineCount, float amount, bool anticlockwise, Raylib_cs.Color color)
    {
        var n = ShapeOutline.Pie(_outline.AsSpan(0, outlineCount), centre, amount, anticlockwise, _pie);
        for (var i = 0; i + 1 < n; i++) Triangle(centre, _pie[i], _pie[i + 1], color);
    }

    private static void DrawJoystick(Joystick stick)
    {
        if (!stick.Visible || !stick.StickHeld) return;
        var r = stick.RadiusPixels;
        var edge = MathF.Max(2f, r * 0.04f);
        var knob = r * KnobShare;
        Raylib.DrawCircleSector(stick.StickBase, r, 0f, 360f, 0, RaylibSpace.ToRaylib(StickBaseFill));
        Raylib.DrawRing(stick.StickBase, r - edge, r, 0f, 360f, 0, RaylibSpace.ToRaylib(StickEdge));
        Raylib.DrawCircleSector(stick.StickKnob, knob, 0f, 360f, 0, RaylibSpace.ToRaylib(StickKnobFill));
        Raylib.DrawRing(stick.StickKnob, knob - edge, knob, 0f, 360f, 0, RaylibSpace.ToRaylib(StickEdge));
    }

    /// <summary>Raylib keeps only triangles wound anticlockwise on screen; this takes either winding.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else if (cross > 0f) Raylib.DrawTriangle(a, c, b, color);
    }

    private void Scissor(UiRect? rect)
    {
        if (rect == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = rect;
        if (rect is not { } r) return;
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    private static Rectangle ToRaylib(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static EngineColor Fade(EngineColor c, float alpha) => c with { A = (byte)MathF.Round(c.A * Math.Clamp(alpha, 0f, 1f)) };

    private readonly record struct LabelAt(float Depth, WorldLabel Label);
}
