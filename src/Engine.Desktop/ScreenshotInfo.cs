namespace Shopfloor.Engine.Desktop;

/// <summary>A saved screenshot: where it went, its size and how many distinct colours it holds (0 when not counted).</summary>
public readonly record struct ScreenshotInfo(string Path, int Width, int Height, int Colors);
