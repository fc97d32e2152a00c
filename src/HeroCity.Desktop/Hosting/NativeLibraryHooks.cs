using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using HeroCity.Engine;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

/// <summary>
/// Keeps the native library's own output in the game's hands: its log lines go to the game's log (debug lines,
/// errors as warnings), and its built-in F12 capture, which would drop "screenshotNNN.png" into the working
/// directory, writes nothing; the host's own F12 capture saves the one file.
/// </summary>
internal static unsafe partial class NativeLibraryHooks
{
    // Process-wide on purpose: the native library has one log callback, and a process opens one window.
    static Log? log;
    static bool installed;

    [GeneratedRegex("^screenshot[0-9]{3,}\\.png$")]
    private static partial Regex BuiltInCaptureName();

    /// <summary>
    /// Routes the native library's log and file saves; lines go to <paramref name="target"/> from now on. Its
    /// information lines (a few for every mesh and texture made or freed) come only when <paramref name="verbose"/>.
    /// </summary>
    public static void Install(Log target, bool verbose = false)
    {
        log = target;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        if (installed)
            return;
        installed = true;
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetSaveFileDataCallback(&OnSaveFile);
    }

    /// <summary>True for the file name the native library's own F12 capture writes.</summary>
    public static bool IsBuiltInCapture(string path) => BuiltInCaptureName().IsMatch(Path.GetFileName(path));

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var target = log;
        if (target == null)
            return;
        string message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (level >= (int)TraceLogLevel.Error)
            target.Warning("raylib: " + message);
        else if (level >= (int)TraceLogLevel.Info)
            target.Debug("raylib: " + message);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static CBool OnSaveFile(sbyte* fileName, void* data, int size)
    {
        string path = Marshal.PtrToStringUTF8(new IntPtr(fileName)) ?? "";
        if (IsBuiltInCapture(path))
        {
            log?.Debug($"The native library's own capture to {path} was not written; F12 saves through the game.");
            return true;
        }
        try
        {
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, Math.Max(0, size)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Error($"Could not write {path}: {ex.Message}");
            return false;
        }
    }
}
