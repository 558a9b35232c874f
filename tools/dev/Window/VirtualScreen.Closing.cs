using System.Runtime.InteropServices;

namespace Mosk.Dev;

// The screen has no window manager, and without one xdotool can only destroy a window, not ask it to close.
partial class VirtualScreen
{
    const string X11 = "libX11.so.6";

    /// <summary>Sends what the close button of a title bar sends.</summary>
    public async Task CloseWindowAsync()
    {
        const int ClientMessage = 33, BitsPerValue = 32, EventLength = 24;
        var window = await FindWindowAsync();
        var display = XOpenDisplay(Display);
        var message = new nint[EventLength];
        nint[] fields =
            [ClientMessage, 0, 0, display, window, Atom("WM_PROTOCOLS"), BitsPerValue, Atom("WM_DELETE_WINDOW")];
        fields.CopyTo(message, 0);
        XSendEvent(display, window, propagate: 0, mask: 0, message);
        XCloseDisplay(display);

        nint Atom(string name) => XInternAtom(display, name, onlyIfExists: 0);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, [In] nint[] message);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int process, int signal = 15);
}
