/*
 * Checks that an audio clip runs its maker on first use and only once, even when several threads
 * ask together, and that a failing maker leaves an empty clip holding the exception.
 */
using Shopfloor.Engine.Audio;

namespace Shopfloor.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void ASynthesisedClipIsMadeOnceOnFirstUseWhateverTheThreads()
    {
        var made = 0;
        var clip = new AudioClip("tone", () =>
        {
            Interlocked.Increment(ref made);
            // Yielding gives other threads a chance to ask while the clip is being made, so a
            // second making would show in the count.
            Thread.Yield();
            return Synth.Tone(440, 440, 0.5f);
        });
        Assert.False(clip.IsMade);
        Assert.Equal(0, made);

        var lengths = new int[8];
        Parallel.For(0, lengths.Length, i => lengths[i] = clip.Samples.Length);

        Assert.Equal(1, made);
        Assert.True(clip.IsMade);
        Assert.All(lengths, n => Assert.Equal(Synth.SampleRate / 2, n));
        Assert.Equal(0.5f, clip.Length, 3);
    }

    [Fact]
    public void AClipThatFailsToMakeIsSilentAndKeepsTheReason()
    {
        var clip = new AudioClip("broken", () => throw new InvalidOperationException("no synth"));
        Assert.Empty(clip.Samples);
        // The second read must not throw either: the failure is kept, and the clip counts as made.
        Assert.Empty(clip.Samples);
        Assert.IsType<InvalidOperationException>(clip.MakeError);
        Assert.True(clip.IsMade);
    }
}
