namespace RunChase.Platform;

/// <summary>
/// Copies of a template that are put away instead of destroyed and handed out again, so effects
/// that spawn an object a step (trails, confetti) stop allocating once the pool has grown.
/// </summary>
public sealed class TemplatePool
{
    private readonly SceneObject template;
    private readonly SceneObject parent;
    private readonly Stack<SceneObject> free = new();

    public TemplatePool(SceneObject template, SceneObject parent)
    {
        this.template = template;
        this.parent = parent;
    }

    /// <summary>Copies made so far, in use or put away.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// An inactive object placed, turned and scaled as the template is: a put-away copy when there
    /// is one, else a new copy. The caller sets it up and activates it.
    /// </summary>
    public SceneObject Take()
    {
        while (free.TryPop(out var obj))
        {
            if (obj.IsDestroyed)
            {
                continue;
            }
            obj.LocalPosition = template.LocalPosition;
            obj.LocalRotation = template.LocalRotation;
            obj.LocalScale = template.LocalScale;
            return obj;
        }
        Made++;
        var copy = SceneObject.Instantiate(template, parent);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Puts <paramref name="obj"/> away (inactive) for a later <see cref="Take"/>.</summary>
    public void Return(SceneObject obj)
    {
        obj.SetActive(false);
        free.Push(obj);
    }
}
