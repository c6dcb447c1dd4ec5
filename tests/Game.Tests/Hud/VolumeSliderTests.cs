/*
 * Presses, drags and taps the volume sliders of the pause screen and the settings popup, then
 * compares them with SoundVolumes and Prefs. Pointer positions are worked out from a slider's
 * CanvasRect, as its left edge plus a share of its width, so they follow the layout. In the pause
 * screen slider 1 is effects and slider 2 commentary; in the popup slider 0 is music.
 */
using System.Numerics;
using RunChase.Platform;
using RunChase.Shell;
using RunChase.Tests.Assets;

namespace RunChase.Tests.Hud;

public class VolumeSliderTests
{
    [Fact]
    public void ThePauseScreensSlidersSetTheVolumesAndStoreThemWhenLetGo()
    {
        using var f = new HudFixture();
        // Set before the pause screen opens, so slider 1 has to pick the value up from
        // SoundVolumes.
        SoundVolumes.Set(SoundVolumes.PREF_KEY_SFX_VOLUME, 0.6f, save: true);
        f.OpenPanel(isFirstBall: true);
        f.Click("HudCanvas/HUD/PauseButton");
        var sliders = f.Pause.VolumeSliders;
        Assert.Equal(3, sliders.Length);
        Assert.Equal(1f, sliders[0].Value);
        Assert.Equal(0.6f, sliders[1].Value);

        // Press a quarter of the way along the commentary track, drag to the middle, let go.
        var track = sliders[2].Obj.GetComponent<RectBox>()!.CanvasRect;
        float y = track.Center.Y;
        f.Host.Press(new Vector2(track.X + (track.Width * 0.25f), y));
        // The press alone sets the volume, before any drag.
        Assert.Equal(0.25f, SoundVolumes.Commentary, 2);
        f.Host.MoveTo(new Vector2(track.X + (track.Width * 0.5f), y));
        f.Host.MoveTo(new Vector2(track.X + (track.Width * 0.5f), y));
        f.Host.Release();
        Assert.Equal(0.5f, SoundVolumes.Commentary, 2);
        Assert.Equal(0.5f, sliders[2].Fill!.FillAmount, 2);
        // Dragged past the end it stops at full.
        f.Host.Press(new Vector2(track.X + (track.Width * 0.9f), y));
        f.Host.MoveTo(new Vector2(track.Max.X + 300f, y));
        f.Host.MoveTo(new Vector2(track.Max.X + 300f, y));
        f.Host.Release();
        Assert.Equal(1f, SoundVolumes.Commentary);
        Assert.True(f.Pause.Obj.ActiveSelf); // the sliders do not close the pause screen
    }

    [Fact]
    public void TheSettingsPopupHasTheSameThreeSlidersUnderItsSwitches()
    {
        // Without a HudFixture, the test sets up its own assets, host and canvas before the popup
        // is opened through AdManager.
        GeneratedAssets.Use();
        var host = FreshGame.Host();
        new SceneObject("Canvas").AddComponent<Canvas>();
        var ads = AdManager.GetInstance();
        host.Step();
        SoundVolumes.Set(SoundVolumes.PREF_KEY_MUSIC_VOLUME, 0.3f, save: true);
        ads.OpenPopUp("SettingPopUp");
        host.RunSeconds(0.5);
        var popup = SceneObject.FindComponent<SettingPopUp>()!;
        Assert.Equal([0.3f, 1f, 1f], popup.VolumeSliders.Select(s => s.Value));
        var music = popup.VolumeSliders[0].Obj;
        var track = music.GetComponent<RectBox>()!.CanvasRect;
        Assert.Equal(music, host.HitTest(track.Center)); // nothing of the popup covers it
        host.Tap(new Vector2(track.X + track.Width * 0.8f, track.Center.Y));
        // Read from Prefs because a tap includes letting go, which is when the value is stored.
        Assert.Equal(0.8f, Prefs.GetFloat(SoundVolumes.PREF_KEY_MUSIC_VOLUME), 2);
    }
}
