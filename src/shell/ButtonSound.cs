using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>Plays the click or tab sound when its button is pressed.</summary>
public sealed class ButtonSound : Component
{
    public void OnButtonClick() => SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_BUTTON_CLICK);

    public void OnTabClick() => SoundHelper.GetInstance().PlaySFX(SoundHelper.SOUND_FILE_ID.SFX_TAB_CLICK);

    /// <summary>Puts a click sound on <paramref name="button"/>; tabs get the tab sound.</summary>
    public static ButtonSound Attach(UiButton button, bool isTab = false)
    {
        var sound = button.Obj.GetComponent<ButtonSound>() ?? button.Obj.AddComponent<ButtonSound>();
        button.OnClick += isTab ? sound.OnTabClick : sound.OnButtonClick;
        return sound;
    }
}
