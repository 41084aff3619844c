/*
 * Defines the shell's shared look and sound: catalogue keys, palette colours, and the sprites and
 * clips registered under those keys. Register must run before UI is built, because builders look
 * sprites up by key while they lay out their images. Sprites are created at once from a shape,
 * colours and an optional glyph, whereas each clip holds a function that produces its samples on
 * demand. Music supplies the longest of these, mixing a melody with a bass line.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The shell's sprites and sounds, drawn from shapes and synthesised when first played, and registered in the
/// asset catalogue under the keys below.
/// </summary>
public static class ShellArt
{
    public const string PanelSprite = "ui/panel";
    public const string ButtonSprite = "ui/button";
    public const string RoundSprite = "ui/round";
    public const string CashSprite = "icon/cash";
    public const string BillSprite = "icon/bill";
    public const string SettingsSprite = "icon/settings";
    public const string LanguageSprite = "icon/language";
    public const string OnSprite = "icon/on";
    public const string OffSprite = "icon/off";
    public const string RetrySprite = "icon/retry";

    public const string MusicClip = "music/store";
    public const string ClickClip = "sfx/click";
    public const string CoinClip = "sfx/coin";
    public const string UnlockClip = "sfx/unlock";

    public static readonly Color Gold = new(245, 190, 40);
    public static readonly Color Leaf = new(90, 170, 90);
    public static readonly Color Ink = new(60, 45, 30);
    public static readonly Color Paper = new(250, 244, 230);

    public static void Register(World world)
    {
        var a = world.Assets;
        // The panel, button and round shapes are white so that each image can tint them: the same
        // panel sprite serves as paper window, brown track and green fill. The icons below carry
        // their own colours and are normally drawn with white.
        a.Register(new Sprite(PanelSprite, SpriteShape.RoundedRect, Color.White));
        a.Register(new Sprite(ButtonSprite, SpriteShape.RoundedRect, Color.White));
        a.Register(new Sprite(RoundSprite, SpriteShape.Circle, Color.White));
        a.Register(new Sprite(CashSprite, SpriteShape.Circle, Gold, "$", Ink, new Color(190, 130, 20)));
        a.Register(new Sprite(BillSprite, SpriteShape.RoundedRect, new Color(120, 200, 110), "$", new Color(30, 90, 30)));
        a.Register(new Sprite(SettingsSprite, SpriteShape.Circle, new Color(110, 120, 140), "=", Color.White));
        a.Register(new Sprite(LanguageSprite, SpriteShape.Circle, new Color(70, 130, 190), "A", Color.White));
        a.Register(new Sprite(OnSprite, SpriteShape.Circle, Leaf, "✓", Color.White));
        a.Register(new Sprite(OffSprite, SpriteShape.Circle, new Color(170, 160, 150), "✗", Color.White));
        a.Register(new Sprite(RetrySprite, SpriteShape.Ring, new Color(240, 240, 240)));

        // Made when first played (or on the window's background thread), never in a silent run.
        a.Register(MusicClip, new AudioClip(MusicClip, Music));
        a.Register(ClickClip, new AudioClip(ClickClip, static () => Synth.Tone(880, 1320, 0.06f, Waveform.Square, 0.18f)));
        // Two tones in sequence: the offset, SampleRate * 8 / 100, is 0.08 s in samples, which is
        // the length of the first tone. The second starts as the first ends, giving 0.26 s in all.
        // Change the first length and the offset together.
        a.Register(CoinClip, new AudioClip(CoinClip, static () => Synth.Mix(
            Synth.Tone(988, 988, 0.08f, Waveform.Square, 0.2f),
            Synth.Tone(1319, 1319, 0.18f, Waveform.Square, 0.2f), Synth.SampleRate * 8 / 100)));
        // Four rising notes, three of 0.09 s and a held last one of 0.25 s, 0.52 s in total.
        a.Register(UnlockClip, new AudioClip(UnlockClip, static () => Synth.Melody(new (float, float)[]
        {
            (523, 0.09f), (659, 0.09f), (784, 0.09f), (1047, 0.25f),
        }, Waveform.Triangle, 0.3f)));
    }

    /// <summary>
    /// Runs only when the clip asks for its samples. Each pair is a frequency in hertz and a length
    /// in seconds; frequency 0 is a rest.
    /// </summary>
    private static float[] Music()
    {
        // A slow, quiet loop in C major: melody over a soft bass line.
        (float, float)[] melody =
        {
            (523, 0.3f), (659, 0.3f), (784, 0.3f), (659, 0.3f), (698, 0.3f), (880, 0.3f), (784, 0.6f),
            (659, 0.3f), (587, 0.3f), (523, 0.3f), (587, 0.3f), (659, 0.6f), (0, 0.6f),
            (523, 0.3f), (659, 0.3f), (784, 0.3f), (1047, 0.3f), (988, 0.3f), (880, 0.3f), (784, 0.6f),
            (698, 0.3f), (659, 0.3f), (587, 0.3f), (494, 0.3f), (523, 0.9f), (0, 0.3f),
        };
        (float, float)[] bass =
        {
            (131, 1.2f), (175, 1.2f), (196, 1.2f), (131, 1.2f),
            (131, 1.2f), (175, 1.2f), (196, 1.2f), (131, 1.2f),
        };
        // Both lines must last equally long for the loop to close evenly. Each melody row adds up
        // to 2.4 s, so four rows give 9.6 s, the same as eight bass notes of 1.2 s. A changed note
        // length has to be balanced within its row.
        return Synth.Mix(Synth.Melody(melody, Waveform.Triangle, 0.16f), Synth.Melody(bass, Waveform.Sine, 0.14f));
    }
}
