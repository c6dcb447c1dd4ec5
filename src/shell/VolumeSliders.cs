using System.Numerics;
using Color = Microsoft.Xna.Framework.Color;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// The three volume sliders (music, effects, commentary) of the pause screen and the settings
/// popup: each shows its stored setting, changes the sound as it moves and stores the value when
/// the press ends.
/// </summary>
public static class VolumeSliders
{
    public static readonly (string Name, string Label, string Key)[] Rows =
    [
        ("MusicVolume", "MUSIC", SoundVolumes.PREF_KEY_MUSIC_VOLUME),
        ("EffectsVolume", "EFFECTS", SoundVolumes.PREF_KEY_SFX_VOLUME),
        ("CommentaryVolume", "COMMENTARY", SoundVolumes.PREF_KEY_COMMENTARY_VOLUME),
    ];

    /// <summary>Rows of <paramref name="rowHeight"/> from <paramref name="top"/> (the first row's centre) down, in a parent <paramref name="width"/> wide.</summary>
    public static UiSlider[] Build(SceneObject parent, float top, float width, float rowHeight, Color label)
    {
        var sliders = new UiSlider[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var (name, text, key) = Rows[i];
            var row = UiKit.Node(name, parent, new Vector2(width / 2f, top - i * rowHeight), new Vector2(width - 40f, rowHeight));
            float w = width - 40f;
            UiKit.Text("Label", row, new Vector2(w * 0.17f, rowHeight / 2f), new Vector2(w * 0.34f, rowHeight), text, 36f, label, TextAlign.Left);
            sliders[i] = Slider(row, new Vector2(w * 0.68f, rowHeight / 2f), new Vector2(w * 0.6f, 36f), key);
        }
        return sliders;
    }

    /// <summary>Shows the stored settings again (a screen that opens after they changed elsewhere).</summary>
    public static void Refresh(UiSlider[] sliders)
    {
        for (int i = 0; i < sliders.Length && i < Rows.Length; i++)
        {
            sliders[i].SetWithoutNotify(SoundVolumes.Get(Rows[i].Key));
        }
    }

    private static UiSlider Slider(SceneObject row, Vector2 at, Vector2 size, string key)
    {
        var track = UiKit.Image("Slider", row, at, size, "UI/Common#bar_bg");
        track.RaycastTarget = true;
        var fill = UiKit.Image("Fill", track.Obj, size / 2f, size, "UI/Common#bar_fill");
        var knob = UiKit.Image("Knob", track.Obj, Vector2.Zero, new Vector2(60f, 60f), "UI/Common#slider_knob");
        var slider = track.Obj.AddComponent<UiSlider>();
        slider.Fill = fill;
        slider.Knob = knob.Obj;
        slider.SetWithoutNotify(SoundVolumes.Get(key));
        slider.ValueChanged += v => SoundVolumes.Set(key, v, save: false);
        slider.Released += v => SoundVolumes.Set(key, v, save: true);
        return slider;
    }
}
