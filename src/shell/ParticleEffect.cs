using System.Collections;
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>The boundary burst: ribbons thrown up from the bottom of the screen, twice for a six.</summary>
public sealed class ParticleEffect : Component
{
    private const float BurstY = -480f;
    private const float DoubleX = 270f;

    public SceneObject? PF_Ribbon;
    public Sprite?[] RibbonSprtes = [];
    public int ParticlaCount = 24;
    private TemplatePool? ribbons;

    public void StartEfect(bool isDouble)
    {
        if (PF_Ribbon == null)
        {
            return;
        }
        Burst(new Vector3(isDouble ? -DoubleX : 0f, BurstY, 0f));
        if (isDouble)
        {
            Burst(new Vector3(DoubleX, BurstY, 0f));
        }
    }

    /// <summary>The ribbons still flying fade out over the time and are put away when it ends.</summary>
    public IEnumerator FadeOut(float seconds)
    {
        var flying = new List<SceneObject>();
        foreach (var child in Obj.Children)
        {
            if (child != PF_Ribbon && child.ActiveSelf && child.GetComponent<UiImage>() is { } image)
            {
                Tween.Fade(image, 0f, seconds, Ease.Linear);
                flying.Add(child);
            }
        }
        if (flying.Count == 0)
        {
            yield break;
        }
        yield return Wait.Seconds(seconds);
        foreach (var ribbon in flying)
        {
            // Back to the pool for the next burst (one that fell off the screen meanwhile went back by itself).
            if (ribbons != null && ribbon.ActiveSelf && !ribbon.IsDestroyed)
            {
                ribbons.Return(ribbon);
            }
        }
    }

    /// <summary>Ribbons of earlier bursts still on screen.</summary>
    public int Flying => Obj.Children.Count(c => c != PF_Ribbon && c.ActiveSelf);

    private void Burst(Vector3 at)
    {
        ribbons ??= new TemplatePool(PF_Ribbon!, Obj);
        for (int i = 0; i < ParticlaCount; i++)
        {
            var ribbon = ribbons.Take();
            ribbon.LocalPosition = at;
            ribbon.SetActive(true);
            ribbon.GetComponent<Ribbon>()?.Launch(ribbons);
            var image = ribbon.GetComponent<UiImage>();
            // The last picture of the list is never drawn.
            if (image != null && RibbonSprtes.Length > 1)
            {
                image.Sprite = RibbonSprtes[Rng.Range(0, RibbonSprtes.Length - 1)];
                image.SetNativeSize();
            }
        }
    }
}
