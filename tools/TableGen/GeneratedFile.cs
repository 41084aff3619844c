namespace Shopfloor.TableGen;

/// <summary>One source file the generator writes: its name in the output folder and its whole text.</summary>
public sealed record GeneratedFile(string FileName, string Text);
