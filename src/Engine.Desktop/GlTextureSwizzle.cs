using System.Runtime.InteropServices;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Sets a texture's channel swizzle, which Raylib does not expose: a one-channel texture then reads as
/// white with that channel as its alpha, so a font atlas needs half the bytes of Raylib's gray-and-alpha
/// one (uploading the atlases is a large part of opening the window under a software renderer). Found in
/// the system's OpenGL library, which Raylib's context dispatches through; where it is not found the
/// fonts keep Raylib's own format.
/// </summary>
internal static unsafe class GlTextureSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = Find();

    public static bool Available => TexParameteriv != null;

    private static delegate* unmanaged<int, int, int*, void> Find()
    {
        var library = OperatingSystem.IsLinux() ? "libGL.so.1" : OperatingSystem.IsWindows() ? "opengl32.dll" : null;
        if (library is null || !NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glTexParameteriv", out var address)
            ? (delegate* unmanaged<int, int, int*, void>)address
            : null;
    }

    /// <summary>Makes the one-channel texture <paramref name="id"/> read as (1, 1, 1, red). On the window's thread.</summary>
    public static void AlphaFromRed(uint id)
    {
        if (TexParameteriv == null) return;
        var mask = stackalloc int[] { One, One, One, Red };
        Raylib_cs.Rlgl.EnableTexture(id);
        TexParameteriv(Texture2D, TextureSwizzleRgba, mask);
        Raylib_cs.Rlgl.DisableTexture();
    }
}
