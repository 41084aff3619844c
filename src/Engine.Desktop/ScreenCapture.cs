/*
 * Reads the drawn frame back from the GPU, optionally counts its colours, encodes it as PNG in
 * native memory and writes that to disk. Save owns two native buffers, the image and the PNG, and
 * nested finally blocks release both on success and on failure. WriteAtomic turns the expected
 * file errors into a log entry and false, which Save passes on as null.
 */
using Raylib_cs;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG; call after drawing and before EndDrawing.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the PNG atomically; <see cref="ScreenshotInfo.Colors"/> is counted only when asked (it costs 2 MiB).</summary>
    public static unsafe ScreenshotInfo? Save(string path, Log log, bool countColors)
    {
        // Text and 2D shapes wait in Raylib's batch until it is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            log.Error($"Could not read the screen for '{path}'.");
            return null;
        }
        try
        {
            // LoadImageFromScreen hands back RGBA8.
            var colors = countColors ? ColorCounter.CountDistinctRgb(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)) : 0;
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }
            if (png == null || size <= 0)
            {
                log.Error($"Could not encode the screenshot for '{path}'.");
                return null;
            }
            try
            {
                if (!WriteAtomic(path, new ReadOnlySpan<byte>(png, size), log)) return null;
            }
            finally
            {
                // The PNG buffer comes from Raylib's allocator, so it must go back through
                // MemFree, and only after the span over it has been written.
                Raylib.MemFree(png);
            }
            return new ScreenshotInfo(path, image.Width, image.Height, colors);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool WriteAtomic(string path, ReadOnlySpan<byte> bytes, Log log)
    {
        // The temp file sits beside the target, so the final move is a rename within one folder:
        // "shot.png" is first written as "shot.png.tmp".
        var temp = path + ".tmp";
        try
        {
            // GetFullPath gives a bare file name such as "shot.png" the current directory as its
            // folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Pushes the bytes through the OS cache to disk before the rename, so the final
                // name does not point at data still waiting to be written.
                stream.Flush(true);
            }
            // The stream must be closed by now, as it was opened with FileShare.None; true
            // replaces an existing screenshot.
            File.Move(temp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not save the screenshot '{path}': {e.Message}");
            try { File.Delete(temp); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
