namespace RunChase.Platform;

/// <summary>
/// What a scene shows as it stands: the enabled images and sprites on active objects, and its
/// texts with the scale they are laid out at below their canvas. With <c>held</c> the pictures
/// also take in hidden objects and switched-off components (a panel that comes up later).
/// </summary>
internal static class ScenePictures
{
    public static void Collect(IReadOnlyList<SceneObject> roots, List<(Sprite Sprite, Material? Material, DrawKind Kind)> pictures, List<(UiText Text, float Scale)>? texts, bool held = false)
    {
        pictures.Clear();
        texts?.Clear();
        foreach (var root in roots)
        {
            Walk(root, 1f, pictures, texts, held);
        }
    }

    private static void Walk(SceneObject o, float scale, List<(Sprite, Material?, DrawKind)> pictures, List<(UiText, float)>? texts, bool held)
    {
        bool shown = o.ActiveInHierarchy;
        if (!shown && !held)
        {
            return;
        }
        // A canvas lays its objects out afresh; below it the object scales multiply.
        scale = o.CanvasComp != null ? 1f : scale * o.LocalScale.Y;
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case UiImage { Sprite: { } sprite } image when held || image.Enabled:
                    pictures.Add((sprite, image.Material, DrawKind.Image));
                    break;
                case SpriteView { Sprite: { } sprite } view when held || view.Enabled:
                    pictures.Add((sprite, view.Material, DrawKind.Sprite));
                    break;
                case UiText { Enabled: true } text when shown && texts != null && text.Text.Length > 0:
                    texts.Add((text, scale));
                    break;
            }
        }
        foreach (var child in o.Children)
        {
            Walk(child, scale, pictures, texts, held);
        }
    }
}
