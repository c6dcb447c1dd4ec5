using Vector2 = System.Numerics.Vector2;

namespace RunChase.Platform;

/// <summary>
/// A horizontal slider from 0 to 1 on an object with a RectBox: a press or a drag along it sets the
/// value where the pointer is. <see cref="Fill"/> shows the value as its fill and <see cref="Knob"/>
/// rides on it; <see cref="ValueChanged"/> reports each change, <see cref="Released"/> the end of a
/// press (when a value is worth saving).
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public UiImage? Fill;
    public SceneObject? Knob;
    private float value = 1f;

    public event Action<float>? ValueChanged;

    public event Action<float>? Released;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value)
            {
                return;
            }
            this.value = v;
            Show();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without reporting it (showing a stored setting).</summary>
    public void SetWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0f, 1f);
        Show();
    }

    public void OnPointerDown(PointerEvent e) => Value = At(e.Position);

    public void OnPointerUp(PointerEvent e) => Released?.Invoke(value);

    public void OnBeginDrag(PointerEvent e) => Value = At(e.Position);

    public void OnDrag(PointerEvent e) => Value = At(e.Position);

    public void OnEndDrag(PointerEvent e)
    {
    }

    protected override void Start() => Show();

    private float At(Vector2 canvasPoint)
    {
        var box = Obj.GetComponent<RectBox>();
        if (box == null)
        {
            return value;
        }
        var r = box.CanvasRect;
        return r.Width <= 0 ? value : (canvasPoint.X - r.X) / r.Width;
    }

    private void Show()
    {
        if (Fill != null)
        {
            Fill.FillAmount = value;
        }
        if (Knob?.GetComponent<RectBox>() is { } knob)
        {
            knob.AnchorMin = new Vector2(value, 0.5f);
            knob.AnchorMax = new Vector2(value, 0.5f);
            knob.AnchoredPosition = Vector2.Zero;
        }
    }
}
