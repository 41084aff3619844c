/*
 * Paints ad screens from an AdScreenView with Raylib shapes, adding words only when a TextRenderer
 * is given. Draw is the entry point: it derives one scale from the window height, empties
 * CloseButton, paints the banner and reward note, then hands a full-screen card to DrawCard.
 * DrawCard sets CloseButton while the card may be closed, and Draw tests the mouse against that
 * same rectangle, so the clickable area is the one just painted. The view is only read; the return
 * value tells the caller to close the ad. Calls belong inside a Raylib drawing frame.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using EngineColor = Shopfloor.Engine.Core.Color;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Draws the stand-in ad networks' screens on top of everything else: the banner strip, and the
/// interstitial, rewarded-video and app-open cards with their seconds and close button. A click on the
/// close button (or Esc) while the ad may be closed is reported to the caller, who closes the ad.
/// </summary>
public sealed class AdScreenRenderer
{
    private const float ReferenceHeight = 720f;
    /// <summary>
    /// Reused by Status for each card, so the countdown text needs no new string per frame. The
    /// longest text takes 37 characters, up to 11 for the number and 2 for the unit, which fits in
    /// 64.
    /// </summary>
    private readonly char[] _buffer = new char[64];

    private static readonly Raylib_cs.Color Dim = new(10, 12, 20, 235);
    private static readonly Raylib_cs.Color CardColor = new(250, 246, 236, 255);
    private static readonly Raylib_cs.Color Accent = new(232, 118, 38, 255);
    private static readonly Raylib_cs.Color Reward = new(70, 165, 85, 255);
    private static readonly Raylib_cs.Color AppOpen = new(70, 120, 200, 255);
    private static readonly Raylib_cs.Color Track = new(220, 208, 188, 255);
    /// <summary>
    /// Text colours use the engine's type because TextRenderer takes it; the shape colours above
    /// are Raylib's.
    /// </summary>
    private static readonly EngineColor Ink = new(50, 38, 28);
    private static readonly EngineColor Muted = new(120, 105, 90);
    private static readonly EngineColor White = new(255, 255, 255);

    /// <summary>The close button's rectangle of the last drawn card (empty when it had none).</summary>
    public ScreenRect CloseButton { get; private set; }

    /// <summary>Draws the view; true when the player pressed the close button this frame.</summary>
    public bool Draw(AdScreenView view, TextRenderer? text, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(view);
        // Layout numbers are pixels of a 720-high window: 1080 high gives 1.5. The floor of 0.25
        // is reached at 180 high.
        var scale = Math.Max(0.25f, screen.Y / ReferenceHeight);
        // Emptied first, so a button from an earlier card does not linger when this frame draws
        // none.
        CloseButton = default;
        if (view.BannerVisible) DrawBanner(view, text, screen, scale);
        if (view.ShowReward && !view.IsFullScreen) DrawRewardNote(text, screen, scale);
        if (!view.IsFullScreen) return false;
        DrawCard(view, text, screen, scale);
        if (!view.CanClose) return false;
        // Read from Raylib rather than the world's input, which the host clears while its
        // InputBlocked answers true. This has to follow DrawCard, which sets the rectangle.
        var clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) && Contains(CloseButton, Raylib.GetMousePosition());
        return clicked || Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    private void DrawBanner(AdScreenView view, TextRenderer? text, Vector2 screen, float scale)
    {
        // Never thinner than 24 pixels: a 50 high banner at scale 0.25 would be 12.5.
        var height = Math.Max(24f, view.BannerHeight * scale);
        var y = view.BannerAtTop ? 0f : screen.Y - height;
        // Truncating the top and rounding the height up leaves no gap at the bottom edge: in a 900
        // high window 62.5 becomes 63, drawn from 837 to 900.
        Raylib.DrawRectangle(0, (int)y, (int)screen.X, (int)Math.Ceiling(height), new Raylib_cs.Color(36, 40, 56, 255));
        // The accent line lies on the edge facing the scene: the lower one for a top banner, the
        // upper one for a bottom banner.
        Raylib.DrawRectangle(0, (int)(view.BannerAtTop ? y + height - 2 : y), (int)screen.X, 2, Accent);
        var badge = new ScreenRect(12 * scale, y + height * 0.2f, 44 * scale, height * 0.6f);
        Raylib.DrawRectangleRounded(Rect(badge), 0.3f, 6, new Raylib_cs.Color(250, 200, 60, 255));
        if (text is null) return;
        text.DrawInRect("Ad", badge, height * 0.36f, Ink, HorizontalAlign.Center, VerticalAlign.Middle, FontStyle.Bold);
        // Starts 14 scaled pixels after the badge and ends 14 before the window's right edge.
        var label = new ScreenRect(badge.X + badge.Width + 14 * scale, y, screen.X - badge.Width - 40 * scale, height);
        text.DrawInRect("Fresh Farm Juice - now in every store!  (simulated banner)", label, height * 0.4f, White,
            HorizontalAlign.Left, VerticalAlign.Middle);
    }

    private void DrawRewardNote(TextRenderer? text, Vector2 screen, float scale)
    {
        var rect = new ScreenRect(screen.X / 2 - 200 * scale, screen.Y * 0.2f, 400 * scale, 80 * scale);
        Raylib.DrawRectangleRounded(Rect(rect), 0.35f, 8, Reward);
        text?.DrawInRect("Reward earned!", rect, 40 * scale, White, HorizontalAlign.Center, VerticalAlign.Middle, FontStyle.Bold);
    }

    private void DrawCard(AdScreenView view, TextRenderer? text, Vector2 screen, float scale)
    {
        Raylib.DrawRectangle(0, 0, (int)screen.X, (int)screen.Y, Dim);
        // Keeps at least 20 scaled pixels free on each side. At 1280x720 the card is 760x520 at
        // (260, 100); a 600 wide window of that height narrows it to 560.
        var width = Math.Min(screen.X - 40 * scale, 760 * scale);
        var height = Math.Min(screen.Y - 40 * scale, 520 * scale);
        var card = new ScreenRect((screen.X - width) / 2, (screen.Y - height) / 2, width, height);
        Raylib.DrawRectangleRounded(Rect(card), 0.06f, 10, CardColor);
        var colour = view.Card switch
        {
            AdCardKind.RewardedVideo => Reward,
            AdCardKind.AppOpen => AppOpen,
            _ => Accent,
        };
        var header = new ScreenRect(card.X, card.Y, card.Width, 70 * scale);
        Raylib.DrawRectangleRounded(Rect(header), 0.3f, 10, colour);
        // Covers the header's lower half with a plain rectangle, so only its top corners look
        // rounded.
        Raylib.DrawRectangle((int)header.X, (int)(header.Y + header.Height / 2), (int)header.Width, (int)(header.Height / 2), colour);

        // A made-up product: a bottle and a few fruit, from shapes.
        var art = new Vector2(card.X + card.Width / 2, card.Y + 200 * scale);
        Raylib.DrawCircleV(art, 95 * scale, new Raylib_cs.Color(255, 226, 150, 255));
        Raylib.DrawRectangleRounded(new Rectangle(art.X - 28 * scale, art.Y - 70 * scale, 56 * scale, 130 * scale), 0.4f, 8, colour);
        // The neck reaches 5 scaled pixels into the body, so the rounded top leaves no gap.
        Raylib.DrawRectangle((int)(art.X - 12 * scale), (int)(art.Y - 95 * scale), (int)(24 * scale), (int)(30 * scale), new Raylib_cs.Color(90, 70, 50, 255));
        Raylib.DrawCircleV(art + new Vector2(-75, 55) * scale, 26 * scale, new Raylib_cs.Color(230, 70, 60, 255));
        Raylib.DrawCircleV(art + new Vector2(78, 50) * scale, 30 * scale, new Raylib_cs.Color(250, 160, 40, 255));

        if (text != null)
        {
            var title = view.Card switch
            {
                AdCardKind.RewardedVideo => "Rewarded video",
                AdCardKind.AppOpen => "Welcome back!",
                _ => "Advertisement",
            };
            text.DrawInRect(title, Inset(header, 24 * scale), 38 * scale, White, HorizontalAlign.Left, VerticalAlign.Middle, FontStyle.Bold);
            var line = new ScreenRect(card.X + 30 * scale, card.Y + 320 * scale, card.Width - 60 * scale, 50 * scale);
            text.DrawInRect("Fresh Farm Juice", line, 40 * scale, Ink, HorizontalAlign.Center, VerticalAlign.Middle, FontStyle.Bold);
            var status = new ScreenRect(card.X + 30 * scale, card.Y + 380 * scale, card.Width - 60 * scale, 40 * scale);
            // The span may point into the shared buffer, so it is drawn before Status can run
            // again.
            text.DrawInRect(Status(view), status, 30 * scale, Muted, HorizontalAlign.Center, VerticalAlign.Middle);
        }

        // Time bar along the bottom of the card.
        var bar = new ScreenRect(card.X + 40 * scale, card.Y + card.Height - 60 * scale, card.Width - 80 * scale, 16 * scale);
        Raylib.DrawRectangleRounded(Rect(bar), 1f, 8, Track);
        // Nothing is filled at zero, and the clamp keeps a share above 1 inside the track.
        if (view.Progress > 0f)
            Raylib.DrawRectangleRounded(Rect(bar with { Width = bar.Width * Math.Clamp(view.Progress, 0f, 1f) }), 1f, 8, colour);

        // Leaving here keeps CloseButton empty until the ad may be closed.
        if (!view.CanClose) return;
        var size = 54 * scale;
        // Centred in the header's height: 54 in 70 leaves 8 scaled pixels above and below.
        CloseButton = new ScreenRect(card.X + card.Width - size - 10 * scale, header.Y + (header.Height - size) / 2, size, size);
        var hover = Contains(CloseButton, Raylib.GetMousePosition());
        var centre = new Vector2(CloseButton.X + size / 2, CloseButton.Y + size / 2);
        Raylib.DrawCircleV(centre, size / 2, hover ? new Raylib_cs.Color(255, 255, 255, 255) : new Raylib_cs.Color(255, 255, 255, 220));
        var arm = size * 0.22f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 5 * scale, new Raylib_cs.Color(60, 45, 30, 255));
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 5 * scale, new Raylib_cs.Color(60, 45, 30, 255));
        // Closing forfeits the reward only while time remains, so the warning goes once the
        // countdown reaches zero.
        if (view.Card == AdCardKind.RewardedVideo && text != null && view.RemainingSeconds > 0f)
        {
            var hint = new ScreenRect(CloseButton.X - 330 * scale, CloseButton.Y, 320 * scale, size);
            text.DrawInRect("Close now: no reward", hint, 24 * scale, White, HorizontalAlign.Right, VerticalAlign.Middle);
        }
    }

    private ReadOnlySpan<char> Status(AdScreenView view)
    {
        Span<char> b = _buffer;
        var n = 0;
        // Rounded up, so 0.2 seconds left still reads 1 and 0 appears only when the time is up.
        var seconds = (int)Math.Ceiling(Math.Max(0f, view.RemainingSeconds));
        switch (view.Card)
        {
            case AdCardKind.RewardedVideo:
                if (seconds <= 0) return "reward";
                n = Put(b, n, "Reward in ");
                break;
            // Once closing is allowed the guard fails, and an interstitial gets the default
            // wording.
            case AdCardKind.Interstitial when !view.CanClose:
                n = Put(b, n, "You can close this ad soon - ends in ");
                break;
            default:
                n = Put(b, n, "Ends in ");
                break;
        }
        seconds.TryFormat(b[n..], out var w, default, CultureInfo.InvariantCulture);
        n += w;
        n = Put(b, n, " s");
        return _buffer.AsSpan(0, n);
    }

    /// <summary>
    /// Copies the text in at the given position and returns the next free one, so calls chain;
    /// CopyTo throws if the text does not fit.
    /// </summary>
    private static int Put(Span<char> buffer, int at, string text)
    {
        text.AsSpan().CopyTo(buffer[at..]);
        return at + text.Length;
    }

    private static ScreenRect Inset(ScreenRect r, float x) => new(r.X + x, r.Y, r.Width - 2 * x, r.Height);

    private static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Edges count as inside, so even an empty rectangle contains its own corner; Draw therefore
    /// checks CanClose before testing CloseButton.
    /// </summary>
    private static bool Contains(ScreenRect r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
}
