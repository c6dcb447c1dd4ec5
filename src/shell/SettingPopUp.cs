/*
 * Lets the player switch sound and music and set volumes, on top of the closing behaviour of
 * PopUp. Start wires the buttons, reads the stored switches, passes them to the SoundManager and
 * sets the matching button faces. Each toggle then updates four things together: the face, the
 * local flag, the manager if there is one, and the stored text.
 */
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The sound and music switches, stored as "Sound" and "Music", and the three volume sliders.</summary>
public sealed class SettingPopUp : PopUp
{
    public UiButton? soundButton;
    public UiButton? musicButton;
    public UiButton? okButton;
    public UiImage? soundButtonImage;
    public UiImage? musicButtonImage;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Sprite? MusicOn;
    public Sprite? MusicOff;
    public SoundManager? soundManager;

    private bool soundOn;
    private bool musicOn;

    protected override void Start()
    {
        OnClick(soundButton, OnSoundToggle);
        OnClick(musicButton, OnMusicToggle);
        OnClick(okButton, OnOk);
        soundButtonImage = soundButton?.GetComponent<UiImage>();
        musicButtonImage = musicButton?.GetComponent<UiImage>();
        soundManager = SoundManager.Instance;
        // A missing entry counts as on, while stored text other than exactly "true" counts as off.
        soundOn = Prefs.GetString(SoundManager.PREF_KEY_SOUND, "true") == "true";
        musicOn = Prefs.GetString(SoundManager.PREF_KEY_MUSIC, "true") == "true";
        if (soundManager != null)
        {
            soundManager.IsSoundOn = soundOn;
            soundManager.IsMusicOn = musicOn;
        }
        SetFace(soundButtonImage, soundOn ? SoundOn : SoundOff);
        SetFace(musicButtonImage, musicOn ? MusicOn : MusicOff);
        // Sliders are added only if the template has the rows and no "Volumes" child yet;
        // otherwise the array stays empty.
        if (Obj.FindChild("Panel/Rows") is { } rows && rows.FindChild("Volumes") == null)
        {
            var volumes = UiKit.Image("Volumes", rows, new System.Numerics.Vector2(380f, 150f), new System.Numerics.Vector2(760f, 300f), "UI/Common#panel_dark");
            // The Shell prefix is needed because the property of the same name hides the class
            // here.
            VolumeSliders = Shell.VolumeSliders.Build(volumes.Obj, 250f, 760f, 100f, UiKit.Soft);
        }
    }

    /// <summary>Music, effects and commentary volumes, under the two switches.</summary>
    public UiSlider[] VolumeSliders { get; private set; } = [];

    public override bool OnBack()
    {
        // Goes through OnOk, so the back key asks for the click sound just as the OK button does.
        OnOk();
        return true;
    }

    private void OnOk()
    {
        // Closing only starts the animations here; the object is destroyed 0.4 seconds later, so
        // the next line still runs on a live popup.
        OnCloseButtonClicked();
        soundManager?.OnClickPlayButtonSound();
    }

    private void OnSoundToggle()
    {
        // Asked for before the flip, so the click is requested under the old setting, even when
        // sound is being turned off.
        soundManager?.OnClickPlayButtonSound();
        SwapFace(soundButtonImage, SoundOn, SoundOff);
        // The manager's value wins over the local flag, which is only the fallback when there is
        // no manager. If the manager says on, the result is off, whatever soundOn held.
        soundOn = !(soundManager?.IsSoundOn ?? soundOn);
        if (soundManager != null)
        {
            soundManager.IsSoundOn = soundOn;
        }
        Prefs.SetString(SoundManager.PREF_KEY_SOUND, soundOn ? "true" : "false");
    }

    private void OnMusicToggle()
    {
        soundManager?.OnClickPlayButtonSound();
        SwapFace(musicButtonImage, MusicOn, MusicOff);
        musicOn = !(soundManager?.IsMusicOn ?? musicOn);
        if (soundManager != null)
        {
            soundManager.IsMusicOn = musicOn;
            // Unlike the sound switch, this one also has to start or stop the track itself.
            if (musicOn)
            {
                soundManager.PlayMusic();
            }
            else
            {
                soundManager.StopMusic();
            }
        }
        Prefs.SetString(SoundManager.PREF_KEY_MUSIC, musicOn ? "true" : "false");
    }

    // The "on" face becomes the "off" face; any other face becomes the "on" face.
    private static void SwapFace(UiImage? image, Sprite? on, Sprite? off)
    {
        if (image != null)
        {
            // Goes by the picture shown, not by the flag, so Start must have set the right face
            // first.
            image.Sprite = image.Sprite == on ? off : on;
        }
    }

    private static void SetFace(UiImage? image, Sprite? face)
    {
        if (image != null)
        {
            image.Sprite = face;
        }
    }
}
