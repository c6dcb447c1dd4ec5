/*
 * Tells whether a command came from a UiImage, UiText or SpriteView.
 */
namespace RunChase.Platform;

public enum DrawKind
{
    Image,
    Text,
    Sprite,
}
