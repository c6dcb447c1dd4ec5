/*
 * Holds the whole privacy policy as one HTML constant and writes it, encoded as UTF-8, to the path
 * the output object builds from the asset path and an extension. The page makes concrete
 * statements about the game, such as which files it keeps, what it requests over the network and
 * what its buttons do. No code here checks them, so a change to the game's storage, network use or
 * data folder options must be carried into the text by hand.
 */
using System.Text;
using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Pages;

/// <summary>The privacy policy, a page shipped with the game and opened from the main menu.</summary>
public static class PrivacyPage
{
    /// <summary>
    /// Kept without an extension, because Write hands ".html" to FullPath as a separate argument.
    /// </summary>
    public const string AssetPath = "Pages/privacy-policy";

    /// <summary>
    /// Encoding.UTF8.GetBytes adds no byte order mark, so the page's own charset line is what tells
    /// a browser the encoding; the two must change together.
    /// </summary>
    public static void Write(AssetOutput output) =>
        output.WriteBytes(output.FullPath(AssetPath, ".html"), Encoding.UTF8.GetBytes(Html));

    /// <summary>
    /// In this raw string literal the indentation of the closing quotes is stripped from every
    /// line, and a text line indented less than they are does not compile. The string is not
    /// interpolated, so the braces of the style rules stay literal; a $ in front would turn them
    /// into expressions.
    /// </summary>
    private const string Html = """
        <!DOCTYPE html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Run Chase: privacy policy</title>
        <style>
          body { font-family: "DejaVu Sans", sans-serif; max-width: 42em; margin: 2em auto; padding: 0 1em;
                 line-height: 1.5; color: #1a2233; background: #f5f7fb; }
          h1 { color: #162544; border-bottom: 4px solid #f4b92e; padding-bottom: .2em; }
          h2 { color: #243a66; margin-top: 1.6em; }
          code { background: #e4e9f2; padding: 0 .25em; border-radius: 3px; }
        </style>
        </head>
        <body>
        <h1>Run Chase: privacy policy</h1>
        <p>Run Chase is a single-player cricket game. It collects no personal data: no name, no e-mail
        address, no contacts, no location, no advertising identifier. Nothing you do in the game is sent
        anywhere.</p>

        <h2>What the game keeps on your computer</h2>
        <p>Everything the game stores stays in its data folder on your computer (by default
        <code>~/.local/share/RunChase</code>, or the folder given by <code>--data-dir</code>,
        <code>$RUNCHASE_DATA_DIR</code> or <code>$XDG_DATA_HOME</code>):</p>
        <ul>
          <li><code>prefs.json</code>: your settings (sound, music, commentary) and your progress (match
          history, tournament standings, power-ups);</li>
          <li><code>debug.log</code>: a plain log of what the game did, for finding faults; it holds no
          personal data;</li>
          <li>screenshots, only when you press F12.</li>
        </ul>
        <p>If you copy the earlier edition's saved game into <code>shared_prefs/Cocos2dxPrefsFile.xml</code>
        inside the data folder, the game reads it once, on its first start, and copies its settings and
        progress into <code>prefs.json</code>. It never changes or sends that file.</p>
        <p>Deleting the data folder removes everything the game has stored.</p>

        <h2>Network</h2>
        <p>When it starts, the game asks for its advertisement configuration (which advertisements to
        show, if any) and may download the pictures that configuration names. These are plain requests
        that carry nothing about you beyond what every web request carries (such as your computer's
        network address). The game makes no other use of the network.</p>

        <h2>Sharing, rating and links</h2>
        <p>The Share button puts a short invitation with the game's address on your clipboard; nothing is
        sent. The Rate and Privacy buttons, and advertisement links you choose to open, open your web
        browser; what happens there is up to the site you visit.</p>

        <h2>Notifications</h2>
        <p>The desktop edition receives no push notifications and asks no service for them.</p>

        <h2>Changes</h2>
        <p>This page ships with the game; a new version of the game may bring a new version of this page.</p>
        </body>
        </html>
        """;
}
