/*
 * Moves ContentPanel along a thrown-ball curve, up into place and later down again, while a
 * routine fades BgPatch. Awake works out both launch speeds, enabling calls ShowPopup, and
 * FixedUpdate picks the motion from isTransformDone and isPopupHidden. OnClosePopUp, also reached
 * through AutoClose, starts the fall, whose end deactivates the object, so enabling it again
 * replays the entrance.
 */
using System.Collections;
using System.Numerics;
using RunChase.Platform;

namespace RunChase.Shell;

/// <summary>
/// Flies a panel that sits in a scene up from below the screen (overshoot, settle) while a
/// background patch darkens, and drops it away again on close. Steps on the fixed step.
/// </summary>
public sealed class PopupTransform : Component
{
    public const float BgAlphaStep = 0.06f;
    public const float BgRestingAlpha = 200f / 255f;

    public SceneObject? ContentPanel;
    public UiImage? BgPatch;
    public float effectTime = 0.25f;
    public bool AutoClose;
    public float CloseDelay;
    public Vector3 TargetPos;
    public Vector3 StartPosContent;
    public bool isTransformDone;
    public bool isPopupHidden = true;
    public float gravity = 40f;
    public float upSpeed;
    public float downSpeed;
    /// <summary>
    /// Counts fixed steps since the current flight began, not seconds; gravity and both speeds are
    /// per step too.
    /// </summary>
    public float timeDisplaced;

    // A close asked for during the fly-in, honoured when the panel arrives.
    private bool closeAsked;
    private Routine? background;

    protected override void Awake()
    {
        TargetPos = ContentPanel?.LocalPosition ?? Vector3.Zero;
        float h = Canvas.Height;
        StartPosContent = TargetPos - new Vector3(0f, h, 0f);
        isTransformDone = false;
        isPopupHidden = true;
        gravity = 40f;
        timeDisplaced = 0f;
        effectTime = 0.25f;
        float n = effectTime / Time.dt;
        // Solves n * upSpeed - 0.5 * gravity * n * n = 1.05 * h, leaving the panel 5 % of the
        // height above its target after n steps. With n = 12.5 and h = 1000 this is (3125 + 1050)
        // / 12.5 = 334.
        upSpeed = ((0.5f * gravity * n * n) + (1.05f * h)) / n;
        // The same curve in reverse, 1.05 * h below the target after n steps. In that example it
        // is 500 - 334 = 166, so the panel hops up before it drops.
        downSpeed = (n * gravity) - upSpeed;
    }

    protected override void OnEnable() => ShowPopup();

    /// <summary>Starts the fly-in from below the screen.</summary>
    public void ShowPopup()
    {
        if (ContentPanel != null)
        {
            ContentPanel.LocalPosition = StartPosContent;
        }
        isTransformDone = false;
        isPopupHidden = true;
        closeAsked = false;
        timeDisplaced = 0f;
        if (BgPatch != null)
        {
            BgPatch.Alpha = 0f;
        }
        Restart(AppearBg());
    }

    /// <summary>Starts the fly-out; during the fly-in it waits for the panel to arrive.</summary>
    public void OnClosePopUp()
    {
        if (!isTransformDone)
        {
            closeAsked = true;
        }
        isPopupHidden = true;
        Restart(HideBg());
    }

    protected override void FixedUpdate()
    {
        if (ContentPanel == null)
        {
            return;
        }
        if (!isTransformDone)
        {
            float t = ++timeDisplaced;
            float y = StartPosContent.Y + (t * upSpeed) - (0.5f * gravity * t * t);
            ContentPanel.LocalPosition = new Vector3(ContentPanel.LocalPosition.X, y, ContentPanel.LocalPosition.Z);
            // The speed test lets the panel pass its target while rising, so it lands only on the
            // way down.
            if (upSpeed - (t * gravity) < 0f && y <= TargetPos.Y)
            {
                ContentPanel.LocalPosition = TargetPos;
                isTransformDone = true;
                // A close asked for during the fly-in makes the next step begin the fall.
                isPopupHidden = closeAsked;
                closeAsked = false;
                timeDisplaced = 0f;
            }
        }
        else if (isPopupHidden)
        {
            float t = ++timeDisplaced;
            float y = TargetPos.Y + (t * downSpeed) - (0.5f * gravity * t * t);
            ContentPanel.LocalPosition = new Vector3(ContentPanel.LocalPosition.X, y, ContentPanel.LocalPosition.Z);
            if (downSpeed - (t * gravity) < 0f && y <= StartPosContent.Y)
            {
                ContentPanel.LocalPosition = StartPosContent;
                isTransformDone = false;
                timeDisplaced = 0f;
                Obj.SetActive(false);
            }
        }
    }

    private void Restart(IEnumerator fade)
    {
        // Two fades running together would add and subtract the same 0.06, and neither could
        // finish.
        background?.Stop();
        background = StartRoutine(fade);
    }

    private IEnumerator AppearBg()
    {
        if (BgPatch != null)
        {
            // Thirteen steps reach 0.78 (198.9 of 255), still under the limit, so a fourteenth
            // overshoots to 0.84 before the snap to rest.
            while (BgPatch.Alpha * 255f <= 199.4f)
            {
                BgPatch.Alpha += BgAlphaStep;
                yield return Wait.FixedStep;
            }
            BgPatch.Alpha = BgRestingAlpha;
        }
        if (AutoClose)
        {
            // The delay counts from the end of the darkening, not from the moment the popup
            // appears.
            yield return Wait.Seconds(CloseDelay);
            OnClosePopUp();
        }
    }

    private IEnumerator HideBg()
    {
        if (BgPatch == null)
        {
            yield break;
        }
        while (BgPatch.Alpha * 255f > 0f)
        {
            BgPatch.Alpha -= BgAlphaStep;
            yield return Wait.FixedStep;
        }
        BgPatch.Alpha = 0f;
    }
}
