using System.Runtime.InteropServices;

namespace Aerowatch.Engine.Desktop;

/// <summary>
/// Asks the X server whether a window can be opened before the window library tries:
/// without a usable display it crashes the process in a way .NET cannot catch.
/// </summary>
internal static partial class DisplayCheck
{
    private const int MinimumDepth = 24;

    /// <summary>How long an X server may take to answer before it counts as gone.</summary>
    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Null when a window can be opened, else a sentence saying why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            return "No display: DISPLAY is not set. Run under a desktop session or `xvfb-run -a -s \"-screen 0 1280x1024x24\"`.";
        }

        // A server that accepts the connection and then says nothing would hold the check, and the
        // window library after it, for ever: the check runs aside and gives up after a while.
        string? problem = null;
        var check = new Thread(() => problem = Ask(name)) { IsBackground = true, Name = "display check" };
        check.Start();
        return check.Join(AnswerTimeout)
            ? problem
            : $"No display: the X server at DISPLAY={name} does not answer (waited {AnswerTimeout.TotalSeconds:0} s).";
    }

    private static string? Ask(string name)
    {
        IntPtr display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return "No display: the X11 client library (libX11.so.6) is not installed.";
        }

        if (display == IntPtr.Zero)
        {
            return $"No display: cannot connect to the X server at DISPLAY={name}.";
        }

        try
        {
            var depth = XDefaultDepth(display, XDefaultScreen(display));
            if (depth < MinimumDepth)
            {
                return $"The display at DISPLAY={name} has {depth}-bit colour; the game needs {MinimumDepth}-bit (for Xvfb: -screen 0 1280x1024x24).";
            }

            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                return $"The display at DISPLAY={name} offers no OpenGL (GLX extension missing); the game needs OpenGL 3.3.";
            }

            return null;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultDepth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
