using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace RunChase.Platform;

/// <summary>
/// Builds an inactive interface object tree from a template file (JSON) for copying later.
/// A node: "name", "tag", "active", "anchorMin", "anchorMax", "pivot", "position", "size" (pairs),
/// "scale", "image" {"sprite", "color", "alpha", "preserveAspect", "raycast"}, "text" {"text",
/// "size", "color", "align", "outline"}, "button" (true), "component" (a name the caller turns into
/// a component), "links" {field: child path, "." for the node itself}, "sprites" {field: sprite
/// path} and "children". Links fill the component's public fields of object, component or sprite type.
/// </summary>
public static class UiTemplate
{
    /// <summary>The template at asset <paramref name="path"/> as an inactive child of <paramref name="holder"/>, or null (logged).</summary>
    public static SceneObject? Load(string path, SceneObject? holder, Func<string, SceneObject, Component?> addComponent)
    {
        using var doc = Json.Parse(Assets.LoadText(path));
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Write($"Template {path} not read");
            return null;
        }
        var root = new SceneObject(Json.GetString(doc.RootElement, "name", System.IO.Path.GetFileName(path)), holder);
        root.SetActive(false);
        var links = new List<(Component Component, SceneObject Node, JsonElement Spec)>();
        Fill(root, doc.RootElement, addComponent, links);
        foreach (var (component, node, spec) in links)
        {
            Link(component, node, spec, path);
        }
        return root;
    }

    private static void Fill(SceneObject obj, JsonElement spec, Func<string, SceneObject, Component?> addComponent, List<(Component, SceneObject, JsonElement)> links)
    {
        obj.Tag = Json.GetString(spec, "tag");
        var box = obj.AddComponent<RectBox>();
        box.AnchorMin = Pair(spec, "anchorMin", new Vector2(0.5f));
        box.AnchorMax = Pair(spec, "anchorMax", box.AnchorMin);
        box.Pivot = Pair(spec, "pivot", new Vector2(0.5f));
        box.SizeDelta = Pair(spec, "size", Vector2.Zero);
        box.AnchoredPosition = Pair(spec, "position", Vector2.Zero);
        if (spec.TryGetProperty("scale", out var scale) && scale.ValueKind == JsonValueKind.Number)
        {
            obj.LocalScale = new Vector3(scale.GetSingle(), scale.GetSingle(), 1f);
        }
        if (spec.TryGetProperty("image", out var image))
        {
            var ui = obj.AddComponent<UiImage>();
            string sprite = Json.GetString(image, "sprite");
            ui.Sprite = sprite.Length > 0 ? Assets.LoadSprite(sprite) : null;
            ui.Color = Material.ParseColor(Json.GetString(image, "color", "#FFFFFF"));
            ui.Alpha = Number(image, "alpha", 1f);
            ui.PreserveAspect = Json.GetBool(image, "preserveAspect");
            ui.RaycastTarget = Json.GetBool(image, "raycast", true);
        }
        if (spec.TryGetProperty("text", out var text))
        {
            var label = obj.AddComponent<UiText>();
            label.Text = Json.GetString(text, "text");
            label.FontSize = Number(text, "size", 40f);
            label.Color = Material.ParseColor(Json.GetString(text, "color", "#FFFFFF"));
            label.Align = Enum.TryParse<TextAlign>(Json.GetString(text, "align", "Center"), out var align) ? align : TextAlign.Center;
            label.OutlineWidth = Number(text, "outline", 0f);
            label.OutlineColor = new Microsoft.Xna.Framework.Color(0, 0, 0, 150);
        }
        if (Json.GetBool(spec, "button"))
        {
            var button = obj.AddComponent<UiButton>();
            button.TargetImage = obj.GetComponent<UiImage>();
        }
        if (spec.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray())
            {
                Fill(new SceneObject(Json.GetString(child, "name", "Node"), obj), child, addComponent, links);
            }
        }
        // Components come after the children so that their links can be resolved.
        string kind = Json.GetString(spec, "component");
        if (kind.Length > 0)
        {
            if (addComponent(kind, obj) is { } component)
            {
                links.Add((component, obj, spec.Clone()));
            }
            else
            {
                Log.Write($"Template component {kind} unknown");
            }
        }
    }

    private static void Link(Component component, SceneObject node, JsonElement spec, string path)
    {
        var type = component.GetType();
        foreach (var (member, isSprite) in new[] { ("links", false), ("sprites", true) })
        {
            if (!spec.TryGetProperty(member, out var map) || map.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            foreach (var entry in map.EnumerateObject())
            {
                var field = type.GetField(entry.Name, BindingFlags.Public | BindingFlags.Instance);
                object? value = field == null ? null : isSprite ? Assets.LoadSprite(entry.Value.GetString() ?? "") : Target(node, entry.Value.GetString(), field.FieldType);
                if (field == null || value == null)
                {
                    Log.Write($"Template {path}: {type.Name}.{entry.Name} not linked");
                    continue;
                }
                field.SetValue(component, value);
            }
        }
    }

    private static object? Target(SceneObject node, string? childPath, Type fieldType)
    {
        var obj = childPath is null or "." ? node : node.FindChild(childPath);
        if (obj == null || fieldType == typeof(SceneObject))
        {
            return obj;
        }
        return obj.Components.FirstOrDefault(c => fieldType.IsInstanceOfType(c));
    }

    private static Vector2 Pair(JsonElement spec, string name, Vector2 def) =>
        spec.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
            ? new Vector2(v[0].GetSingle(), v[1].GetSingle())
            : def;

    private static float Number(JsonElement spec, string name, float def) =>
        spec.ValueKind == JsonValueKind.Object && spec.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : def;
}
