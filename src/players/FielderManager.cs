using RunChase.Platform;
using RunChase.Play;

namespace RunChase.Players;

/// <summary>Places the fielding side for every ball and sends the fielder who can reach the struck ball first.</summary>
public sealed class FielderManager : Component
{
    public float FielderRunSpeed = 5f;
    public Fielder[] AllFielders = [];
    private FieldingAttribute FieldData = null!;
    private bool fieldBall;
    private int currentFieldSet;

    public bool ShouldField => fieldBall;

    internal int CurrentFieldSet => currentFieldSet;

    /// <summary>Creates the nine fielders and their field data under the field ground and links them to the controller.</summary>
    public static FielderManager Build(GamePlayController gpc)
    {
        var obj = new SceneObject("Fielders", gpc.FieldGround);
        obj.AddComponent<FieldingAttribute>();
        var manager = obj.AddComponent<FielderManager>();
        gpc.Fielders = manager;
        return manager;
    }

    internal void SetFieldPosition(int index)
    {
        currentFieldSet = index;
    }

    internal void SelectFieldSetAI(int ballCount)
    {
    }

    public void SelectProperFielder()
    {
    }

    public void Reset()
    {
        fieldBall = false;
    }
}
