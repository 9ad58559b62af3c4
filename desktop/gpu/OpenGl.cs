/*
 * Declares native OpenGL functions and the constants passed to them. The first call to one of them
 * runs the static constructor, which registers a resolver that turns the library's made-up name
 * into the file of the running system. Calls then go straight to the driver's library and act on
 * the context current on the calling thread, so a window must exist first. Nothing here checks for
 * OpenGL errors.
 */
using System.Runtime.InteropServices;

namespace Veltrane.Desktop;

/// <summary>The few OpenGL 1.1 calls, exported by every system's library, that the window library does not pass on.</summary>
internal static unsafe partial class OpenGl
{
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x100;
    public const int One = 1;
    /// <summary>
    /// As the destination factor with One as the source's, it blends colours already multiplied by
    /// alpha: 0.5 at alpha 0.5 over 1 gives 0.5 + 1 * 0.5 = 1.
    /// </summary>
    public const int OneMinusSourceAlpha = 0x303;
    public const int PolygonOffsetFill = 0x8037;
    public const int Texture2D = 0xDE1;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int CompareMode = 0x884C;
    /// <summary>
    /// Makes a shadow sampler compare the stored depth with the one it is given, under the
    /// texture's comparison function.
    /// </summary>
    public const int CompareToReference = 0x884E;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    /// <summary>
    /// Fits only MinFilter; MagFilter takes Nearest or Linear.
    /// </summary>
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const int Rgba = 0x1908;
    public const int Always = 0x207;
    public const int DepthComponent = 0x1902;
    public const int Viewport = 0xBA2;
    public const int LessOrEqual = 0x203;

    private const string Library = "OpenGL";

    /// <summary>
    /// An assembly can have only one resolver and a second registration throws, so another
    /// library's name belongs in this one. Returning 0 leaves other names to the usual search.
    /// </summary>
    static OpenGl() =>
        NativeLibrary.SetDllImportResolver(
            typeof(OpenGl).Assembly,
            (name, _, _) => name == Library ? NativeLibrary.Load(LibraryPath) : 0
        );

    private static string LibraryPath =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>
    /// Takes bits joined with |, so colour and depth can be cleared in one call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int bits);

    [LibraryImport(Library, EntryPoint = "glClearColor")]
    public static partial void ClearColor(float red, float green, float blue, float alpha);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int feature);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int feature);

    [LibraryImport(Library, EntryPoint = "glBlendFunc")]
    public static partial void BlendFunc(int source, int destination);

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    public static partial void PolygonOffset(float slope, float units);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    public static partial void TexParameteri(int target, int name, int value);

    [LibraryImport(Library, EntryPoint = "glDrawBuffer")]
    public static partial void DrawBuffer(int buffer);

    [LibraryImport(Library, EntryPoint = "glReadBuffer")]
    public static partial void ReadBuffer(int buffer);

    /// <summary>
    /// Writes as many values as the name calls for: Viewport fills four, x, y, width and height,
    /// and the pointer must have room for them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(int name, int* values);

    /// <summary>
    /// Rows come from the bottom up; Rgba with UnsignedByte needs width * height * 4 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static partial void ReadPixels(int x, int y, int width, int height, int format, int type, byte* pixels);

    /// <summary>
    /// OpenGL's booleans are one byte wide, hence the marshalling on each.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glColorMask")]
    public static partial void ColorMask(
        [MarshalAs(UnmanagedType.U1)] bool red,
        [MarshalAs(UnmanagedType.U1)] bool green,
        [MarshalAs(UnmanagedType.U1)] bool blue,
        [MarshalAs(UnmanagedType.U1)] bool alpha
    );

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(int function);

    [LibraryImport(Library, EntryPoint = "glDepthRange")]
    public static partial void DepthRange(double near, double far);

    [LibraryImport(Library, EntryPoint = "glFlush")]
    public static partial void Flush();
}
