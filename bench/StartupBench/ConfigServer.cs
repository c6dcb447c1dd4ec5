/*
 * Stands up a loopback HTTP endpoint so that start-up can be timed against a configuration that
 * really arrives. The constructor encodes the document, picks a port, starts listening and
 * launches the serving loop, so Url is usable as soon as it returns. Requests are answered one
 * after another with the same bytes, whatever their path, until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RunChase.Bench;

/// <summary>A local HTTP server that answers every GET with one ad configuration document.</summary>
public sealed class ConfigServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly byte[] body;

    public ConfigServer(bool availableOnStore)
    {
        body = Encoding.UTF8.GetBytes(Document(availableOnStore));
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/config.json";
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Not awaited: the loop runs alongside the caller, and needs body set and the listener
        // started beforehand.
        _ = Serve();
    }

    public string Url { get; }

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener breaks the pending wait with one of these exceptions, which
                // is the loop's normal end.
                return;
            }
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones insert a
    /// value.
    /// </summary>
    private static string Document(bool availableOnStore) => $$"""
        {"adsData":[{"app_id":"bench","ads_show_flag":"off","am_app_id":"","am_interstitial":"","am_banner":"",
          "am_reward_video":"","is_available_on_store":"{{(availableOnStore ? "yes" : "no")}}",
          "other_app_url":"https://example.org/","title":"A new edition is out",
          "body_text":"This edition is no longer offered. The new one carries your game on.",
          "button_text":"GET IT","show_ad_lable":"no","in_house_ads_app_id":0}],
         "inHouseAdsData":[{}]}
        """;

    private static int FreePort()
    {
        // Port 0 lets the system choose; the probe is released on return so the listener can bind
        // that number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
