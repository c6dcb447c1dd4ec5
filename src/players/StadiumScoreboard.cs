using System.Collections;
using System.Numerics;
using Microsoft.Xna.Framework;
using RunChase.Model;
using RunChase.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace RunChase.Players;

/// <summary>
/// The scoreboard in the far stands: the batting side's score, the target and the balls left, and
/// for a few seconds after a boundary or a wicket the word for it, blinking. Its letters are lit
/// glyph sprites on the field, so the board moves with the camera.
/// </summary>
public sealed class StadiumScoreboard : Component
{
    public const int LineCount = 3;
    public const int MaxChars = 14;
    public const float EventSeconds = 2.4f;
    private const float BlinkSeconds = 0.3f;

    private static readonly Color ScoreColour = new(255, 226, 140);
    private static readonly Color TargetColour = new(120, 215, 255);
    private static readonly Color BallsColour = new(235, 240, 250);
    private static readonly Color BoundaryColour = new(255, 204, 51);
    private static readonly Color WicketColour = new(255, 96, 84);

    /// <summary>The glyph of a character (null: drawn as a space).</summary>
    public Func<char, Sprite?> Glyph = _ => null;

    /// <summary>Inside width and height of the board's face, in field units; the board's centre is its object's position.</summary>
    public Vector2 FaceSize = new(640, 250);

    /// <summary>Width of one glyph cell in the glyph pictures, in pixels.</summary>
    public float CellWidth = 36;

    private readonly SpriteView?[,] cells = new SpriteView?[LineCount, MaxChars];
    private readonly string[] shown = new string[LineCount];
    private Routine? flashing;

    /// <summary>The text of each line as the board shows it now (empty for a blank line).</summary>
    public IReadOnlyList<string> Lines => shown;

    protected override void Awake()
    {
        for (int row = 0; row < LineCount; row++)
        {
            shown[row] = "";
            for (int i = 0; i < MaxChars; i++)
            {
                var cell = new SceneObject($"Cell_{row}_{i}", Obj).AddComponent<SpriteView>();
                cell.Obj.SetActive(false);
                cells[row, i] = cell;
            }
        }
    }

    protected override void Start() => ShowScore();

    /// <summary>The live figures: score, target, balls left.</summary>
    public void ShowScore()
    {
        if (flashing != null)
        {
            StopRoutine(flashing);
            flashing = null;
        }
        var challenges = ChallengeManager.GetInstance();
        var c = challenges.CurrentChallenge;
        string team = c.battingTeamId >= 0 && c.battingTeamId < TeamData._TEAM_IDS.TOTAL ? TeamData.TeamShortNameList[(int)c.battingTeamId] : "";
        SetLine(0, (team + " " + c.currentRun + "/" + c.currentWicket).Trim(), ScoreColour, 1.2f);
        SetLine(1, "TARGET " + (c.currentRun + c.runsToMake), TargetColour, 1f);
        SetLine(2, c.ballToFace + (c.ballToFace == 1 ? " BALL LEFT" : " BALLS LEFT"), BallsColour, 1f);
    }

    /// <summary>A ball's outcome: the word for a boundary or a dismissal, then the figures again.</summary>
    public void OnBall(int score, Play.GamePlayController._OUT_TYPE outState)
    {
        string? word = score == -1
            ? outState switch
            {
                Play.GamePlayController._OUT_TYPE.BOWLED => "BOWLED!",
                Play.GamePlayController._OUT_TYPE.CAUGHT => "CAUGHT!",
                Play.GamePlayController._OUT_TYPE.RUNOUT => "RUN OUT!",
                _ => "OUT!",
            }
            : score switch
            {
                6 => "SIX!",
                4 => "FOUR!",
                _ => null,
            };
        if (word == null || !Obj.ActiveInHierarchy)
        {
            ShowScore();
            return;
        }
        if (flashing != null)
        {
            StopRoutine(flashing);
        }
        flashing = StartRoutine(Flash(word, score == -1 ? WicketColour : BoundaryColour));
    }

    private IEnumerator Flash(string word, Color colour)
    {
        SetLine(0, "", colour, 1f);
        SetLine(2, "", colour, 1f);
        for (float t = 0; t < EventSeconds; t += BlinkSeconds * 2)
        {
            SetLine(1, word, colour, 2.2f);
            yield return Wait.Seconds(BlinkSeconds);
            SetLine(1, "", colour, 2.2f);
            yield return Wait.Seconds(BlinkSeconds);
        }
        flashing = null;
        ShowScore();
    }

    /// <summary>Sets one line, centred across the face; a line too long for its size is drawn smaller.</summary>
    private void SetLine(int row, string text, Color colour, float size)
    {
        text = text.ToUpperInvariant();
        if (text.Length > MaxChars)
        {
            text = text[..MaxChars];
        }
        shown[row] = text;
        float lineHeight = FaceSize.Y / LineCount;
        float scale = MathF.Min(lineHeight * 0.9f * size / (CellWidth * 1.45f), FaceSize.X / Math.Max(1, text.Length) / CellWidth);
        float advance = CellWidth * scale;
        float y = row == 1 || size > 1.5f ? 0 : (row == 0 ? lineHeight : -lineHeight);
        float x0 = -advance * (text.Length - 1) / 2f;
        for (int i = 0; i < MaxChars; i++)
        {
            var cell = cells[row, i]!;
            var glyph = i < text.Length && text[i] != ' ' ? Glyph(text[i]) : null;
            cell.Obj.SetActive(glyph != null);
            if (glyph == null)
            {
                continue;
            }
            cell.Sprite = glyph;
            cell.Color = colour;
            cell.Obj.LocalPosition = new Vector3(x0 + i * advance, y, 0);
            cell.Obj.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
