/*
 * Load parses the JSON, makes an inactive root and lets Fill build the tree depth first, adding
 * the layout, image, text and button of each node before its children. Named components come from
 * the caller's addComponent, and Fill records each one with its node and description. Once the
 * tree is complete, Link goes through these records and sets public fields by reflection, using
 * Target to turn a child path into an object or component. Unreadable templates, unknown
 * components and failed links are logged rather than thrown.
 */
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
        // The document is disposed when Load returns, so all reading of its elements, linking
        // included, has to happen before that.
        using var doc = Json.Parse(Assets.LoadText(path));
        if (doc == null || doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Write($"Template {path} not read");
            return null;
        }
        var root = new SceneObject(Json.GetString(doc.RootElement, "name", System.IO.Path.GetFileName(path)), holder);
        // Only the root is switched off; the nodes below are inactive through it. Doing this
        // before Fill means components are added to a tree that is already inactive.
        root.SetActive(false);
        var links = new List<(Component Component, SceneObject Node, JsonElement Desc)>();
        Fill(root, doc.RootElement, addComponent, links);
        foreach (var (component, node, desc) in links)
        {
            Link(component, node, desc, path);
        }
        return root;
    }

    private static void Fill(SceneObject obj, JsonElement desc, Func<string, SceneObject, Component?> addComponent, List<(Component, SceneObject, JsonElement)> links)
    {
        obj.Tag = Json.GetString(desc, "tag");
        var box = obj.AddComponent<RectBox>();
        box.AnchorMin = Pair(desc, "anchorMin", new Vector2(0.5f));
        // Falls back to AnchorMin, so a node that gives only "anchorMin" is anchored to a point
        // and "size" is then its exact size. With differing anchors, "size" is added to the area
        // between them, and the default of zero fills that area.
        box.AnchorMax = Pair(desc, "anchorMax", box.AnchorMin);
        box.Pivot = Pair(desc, "pivot", new Vector2(0.5f));
        box.SizeDelta = Pair(desc, "size", Vector2.Zero);
        box.AnchoredPosition = Pair(desc, "position", Vector2.Zero);
        if (desc.TryGetProperty("scale", out var scale) && scale.ValueKind == JsonValueKind.Number)
        {
            obj.LocalScale = new Vector3(scale.GetSingle(), scale.GetSingle(), 1f);
        }
        if (desc.TryGetProperty("image", out var image))
        {
            var ui = obj.AddComponent<UiImage>();
            string sprite = Json.GetString(image, "sprite");
            ui.Sprite = sprite.Length > 0 ? Assets.LoadSprite(sprite) : null;
            ui.Color = Material.ParseColor(Json.GetString(image, "color", "#FFFFFF"));
            // Must follow Color, since assigning Color replaces the whole value, alpha included.
            ui.Alpha = Number(image, "alpha", 1f);
            ui.PreserveAspect = Json.GetBool(image, "preserveAspect");
            ui.RaycastTarget = Json.GetBool(image, "raycast", true);
        }
        if (desc.TryGetProperty("text", out var text))
        {
            var label = obj.AddComponent<UiText>();
            label.Text = Json.GetString(text, "text");
            label.FontSize = Number(text, "size", 40f);
            label.Color = Material.ParseColor(Json.GetString(text, "color", "#FFFFFF"));
            // An unknown alignment name falls back to Center.
            label.Align = Enum.TryParse<TextAlign>(Json.GetString(text, "align", "Center"), out var align) ? align : TextAlign.Center;
            label.OutlineWidth = Number(text, "outline", 0f);
            label.OutlineColor = new Microsoft.Xna.Framework.Color(0, 0, 0, 150);
        }
        if (Json.GetBool(desc, "button"))
        {
            var button = obj.AddComponent<UiButton>();
            // Relies on the image having been added above; a button node without "image" gets null
            // here.
            button.TargetImage = obj.GetComponent<UiImage>();
        }
        if (desc.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray())
            {
                Fill(new SceneObject(Json.GetString(child, "name", "Node"), obj), child, addComponent, links);
            }
        }
        // Components come after the children so that their links can be resolved.
        string kind = Json.GetString(desc, "component");
        if (kind.Length > 0)
        {
            // When the caller returns null for a name, the node stays in the tree without that
            // component.
            if (addComponent(kind, obj) is { } component)
            {
                links.Add((component, obj, desc.Clone()));
            }
            else
            {
                Log.Write($"Template component {kind} unknown");
            }
        }
    }

    /// <summary>
    /// Handles both maps with one loop: an entry's name is the field to set, and its value is a
    /// child path under "links" or an asset path under "sprites".
    /// </summary>
    private static void Link(Component component, SceneObject node, JsonElement desc, string path)
    {
        var type = component.GetType();
        foreach (var (member, isSprite) in new[] { ("links", false), ("sprites", true) })
        {
            if (!desc.TryGetProperty(member, out var map) || map.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            foreach (var entry in map.EnumerateObject())
            {
                // Finds public instance fields only, so the name of a property or private field
                // ends in the log line below.
                var field = type.GetField(entry.Name, BindingFlags.Public | BindingFlags.Instance);
                object? value = field == null ? null : isSprite ? Assets.LoadSprite(entry.Value.GetString() ?? "") : Target(node, entry.Value.GetString(), field.FieldType);
                // A miss skips this entry alone: the field keeps the value it had and the
                // remaining entries are still linked.
                if (field == null || value == null)
                {
                    Log.Write($"Template {path}: {type.Name}.{entry.Name} not linked");
                    continue;
                }
                field.SetValue(component, value);
            }
        }
    }

    /// <summary>
    /// Picks the value by the field's type: a SceneObject field gets the object itself, any other
    /// the first component on it that fits the type. So "." with a UiImage field gives the node's
    /// own image, or null if it has none.
    /// </summary>
    private static object? Target(SceneObject node, string? childPath, Type fieldType)
    {
        var obj = childPath is null or "." ? node : node.FindChild(childPath);
        if (obj == null || fieldType == typeof(SceneObject))
        {
            return obj;
        }
        return obj.Components.FirstOrDefault(c => fieldType.IsInstanceOfType(c));
    }

    /// <summary>
    /// Takes both numbers or neither: [3] or [3, "a"] gives the default, not a half-read pair. The
    /// description must be a JSON object, as TryGetProperty throws on other kinds.
    /// </summary>
    private static Vector2 Pair(JsonElement desc, string name, Vector2 def) =>
        desc.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number
            ? new Vector2(v[0].GetSingle(), v[1].GetSingle())
            : def;

    /// <summary>
    /// Checks for an object first, because "image" and "text" are passed in without a check of
    /// their kind.
    /// </summary>
    private static float Number(JsonElement desc, string name, float def) =>
        desc.ValueKind == JsonValueKind.Object && desc.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : def;
}
