namespace RunChase.Platform;

/// <summary>The audio backend in use.</summary>
internal static class Audio
{
    public static IAudioBackend Backend { get; set; } = new NullAudioBackend();
}
