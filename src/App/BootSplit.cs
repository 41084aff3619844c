using System.Diagnostics;
using System.Globalization;
using System.Text;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.App;

/// <summary>
/// Times the start-up for <c>--dev</c> and logs it as one line once the first store is on screen (in the
/// window) or loaded (headless): how long the runtime took to reach Main, building the world, opening the
/// window, each scene load and the wait before the store, each with the frames it spanned.
/// </summary>
public sealed class BootSplit
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _runtimeMs;
    private readonly List<(string What, double AtMs, long Frame)> _marks = new();
    private readonly Log _log;
    private World? _world;
    private bool _storeLoaded;
    private bool _done;
    private bool _endOnLoad;

    /// <summary>Made first thing in Main; the time from process start to here counts as the runtime's.</summary>
    public BootSplit(Log log)
    {
        _log = log;
        try
        {
            using var self = Process.GetCurrentProcess();
            _runtimeMs = Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            _runtimeMs = 0;
        }
    }

    public bool Done => _done;

    /// <summary>Since process start.</summary>
    public double NowMs => _runtimeMs + _clock.Elapsed.TotalMilliseconds;

    /// <summary>
    /// Follows the world's scene loads; call before the first one finishes. Headless (<paramref name="endOnLoad"/>)
    /// the split ends when the store has loaded, in the window when the frame after that is on screen.
    /// </summary>
    public void Attach(World world, bool endOnLoad)
    {
        _world = world;
        _endOnLoad = endOnLoad;
        world.Scenes.LoadStarted += op =>
        {
            if (IsStore(op.Key)) Mark("wait");
        };
        world.Scenes.LoadFinished += op =>
        {
            if (_done) return;
            Mark(op.Key + (op.Succeeded ? "" : " (failed)"));
            if (!IsStore(op.Key)) return;
            _storeLoaded = true;
            if (endOnLoad) Finish("store loaded");
        };
    }

    /// <summary>Thread-safe: the world is built on a worker while the window opens.</summary>
    public void Mark(string what)
    {
        lock (_marks)
        {
            if (_done) return;
            _marks.Add((what, NowMs, _world?.Time.FrameCount ?? 0));
        }
    }

    /// <summary>In the window: after each presented frame; the first one after the store loaded ends the split.</summary>
    public void FramePresented()
    {
        if (_storeLoaded && !_done)
        {
            Mark("drawn");
            Finish("store shown");
        }
    }

    private void Finish(string what)
    {
        lock (_marks)
        {
            _done = true;
            _marks.Sort(static (a, b) => a.AtMs.CompareTo(b.AtMs));
        }
        var text = new StringBuilder("boot split: ");
        text.Append(CultureInfo.InvariantCulture, $"runtime {_runtimeMs:0} ms");
        double previous = _runtimeMs;
        long previousFrame = 0;
        foreach (var (name, at, frame) in _marks)
        {
            text.Append(CultureInfo.InvariantCulture, $", {name} {at - previous:0} ms");
            if (frame > previousFrame) text.Append(CultureInfo.InvariantCulture, $" ({frame - previousFrame} frames)");
            previous = at;
            previousFrame = frame;
        }
        text.Append(CultureInfo.InvariantCulture, $"; {what} at {previous:0} ms from process start, {GC.GetTotalAllocatedBytes() / 1e6:0.0} MB allocated");
        // In the window the wait before the store is real time; headless it is simulated and costs nothing.
        var wait = Game.Shell.Boot.SceneLoader.WaitBeforeLoadSeconds;
        if (!_endOnLoad) text.Append(CultureInfo.InvariantCulture, $", {previous - wait * 1000:0} ms beyond the {wait:0} s wait");
        _log.Info(text.ToString());
    }

    private static bool IsStore(string key) => Enum.TryParse<IdStore>(key, out _);
}
