namespace RunChase.Platform;

/// <summary>The pictures a scene shows as it stands: its enabled images and sprites on active objects.</summary>
internal static class ScenePictures
{
    public static void Collect(IReadOnlyList<SceneObject> roots, List<(Sprite Sprite, Material? Material, DrawKind Kind)> into)
    {
        into.Clear();
        foreach (var root in roots)
        {
            Walk(root, into);
        }
    }

    private static void Walk(SceneObject o, List<(Sprite, Material?, DrawKind)> into)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in o.Components)
        {
            switch (c)
            {
                case UiImage { Enabled: true, Sprite: { } sprite } image:
                    into.Add((sprite, image.Material, DrawKind.Image));
                    break;
                case SpriteView { Enabled: true, Sprite: { } sprite } view:
                    into.Add((sprite, view.Material, DrawKind.Sprite));
                    break;
            }
        }
        foreach (var child in o.Children)
        {
            Walk(child, into);
        }
    }
}
