/*
 * Plays each clip through a SoundEffect that is built on first use and kept in clip.Device. Each
 * Play call makes its own instance, wrapped in a Voice. After any exception in Play, this and
 * later calls go to the silent backend, whose voices still last as long as their clips.
 */
using Microsoft.Xna.Framework.Audio;

namespace RunChase.Platform;

/// <summary>Plays clips through MonoGame's sound effects; without a device it goes silent once and for all.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly NullAudioBackend silent = new();
    /// <summary>
    /// Not reset once set, so the failure is logged and the device tried no further.
    /// </summary>
    private bool failed;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (failed)
        {
            return silent.Play(clip, volume, loop);
        }
        try
        {
            if (clip.Device is not SoundEffect effect)
            {
                // Two bytes per 16-bit sample, the raw form SoundEffect takes.
                var bytes = new byte[clip.Samples.Length * 2];
                Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
                effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                clip.Device = effect;
            }
            // Separate instances let the same clip overlap itself, each with its own volume and
            // loop setting.
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            return new Voice(instance);
        }
        catch (Exception e)
        {
            failed = true;
            Log.Write($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent");
            return silent.Play(clip, volume, loop);
        }
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        /// <summary>
        /// Stop disposes the instance, so disposal is checked before its state is read.
        /// </summary>
        public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

        public void SetVolume(float volume)
        {
            if (!instance.IsDisposed)
            {
                instance.Volume = Math.Clamp(volume, 0f, 1f);
            }
        }

        public void Stop()
        {
            // Makes a repeated Stop harmless.
            if (!instance.IsDisposed)
            {
                instance.Stop();
                instance.Dispose();
            }
        }
    }
}
