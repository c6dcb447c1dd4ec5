/*
 * Passes UTF-8 text to and from SDL's clipboard; WindowHost hands Write to Clipboard.Writer. A
 * missing library or entry point becomes false or an empty string instead of an exception, and
 * only Write logs it.
 */
using System.Runtime.InteropServices;

namespace RunChase.Platform;

/// <summary>The window's clipboard, through the SDL library that MonoGame already loads.</summary>
internal static partial class SdlClipboard
{
    /// <summary>
    /// SdlLibrary's resolver answers only to "SDL2", so this name goes through the runtime's normal
    /// library search.
    /// </summary>
    private const string Sdl = "libSDL2-2.0.so.0";

    public static bool Write(string text)
    {
        try
        {
            return SDL_SetClipboardText(text) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Write("Clipboard unavailable: " + e.Message);
            return false;
        }
    }

    /// <summary>What the clipboard holds now (empty when nothing or unavailable).</summary>
    public static string Read()
    {
        try
        {
            nint p = SDL_GetClipboardText();
            if (p == 0)
            {
                return "";
            }
            string text = Marshal.PtrToStringUTF8(p) ?? "";
            // SDL allocated this text for the caller, so SDL must free it, and only after the
            // managed copy is made.
            SDL_free(p);
            return text;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport(Sdl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Sdl)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Sdl)]
    private static partial void SDL_free(nint memory);
}
