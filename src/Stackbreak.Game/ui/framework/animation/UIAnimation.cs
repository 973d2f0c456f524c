using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Animates a panel element each time it is shown: it puts the element at the start pose of its
/// type and, when it plays by itself, drives it frame by frame to its rest pose. Motion is a step
/// per frame (not scaled by the frame time); each step's speed then grows by its acceleration
/// times the unscaled frame time. Add it after the element has its final size, position and
/// scale: those are recorded, the first time the element is shown, as the rest pose.
/// </summary>
public sealed partial class UIAnimation : Component
{
    public AnimationType animtype = AnimationType.MoveLeftIn;
    public float movespeed = 50f;
    public float addspeed;
    public float rotateangle = 15f;
    public int rotatecount = 3;
    public float rotatespeed = 10f;
    public float rotateaddspeed;
    public float bouncesize = 1.2f;
    public int bouncecount = 1;
    public GameObject? panel;
    public RectTransform? swing;
    public float alphspeed = 5f;
    public float alphaddspeed;
    public float scalespeed = 0.1f;
    public float scaleaddspeed;
    public float bouncespeed = 0.04f;
    public float bounceaddspeed;
    public bool isloop;
    public bool autoPlay = true;

    public int rotateppzstep;
    public int rotateppziter;
    public int bounncstep;
    public int bounceiter;
    public int _bouncestep;
    public AnimationState state = AnimationState.Start;
    public bool isstart;
    public bool isplaydone;
    public float srcposx;
    public float srcposy;
    public float srcrectw;
    public float srcrecth;
    public float srcscalex;
    public float srcscaley;
    public float srcscalez;
    public Graphic? colorobj;
    public float _mvoespeed;
    public float _rotatespeed;
    public float _alphspeed;
    public float _scalespeed;
    public float _bouncespeed;
    public bool _initdata;
    public RectTransform recttransform = null!;

    /// <summary>Restarts the animation from the element's current pose with the speeds it was set up with.</summary>
    public void StartPlay()
    {
        movespeed = _mvoespeed;
        rotatespeed = _rotatespeed;
        alphspeed = _alphspeed;
        scalespeed = _scalespeed;
        bouncespeed = _bouncespeed;
        _bouncestep = 0;
        isplaydone = false;
        isstart = true;
        state = AnimationState.Play;
    }

    /// <summary>Switches to another type and places the element at its start pose (starting it when it plays by itself).</summary>
    public void SetAnimData(AnimationType t)
    {
        animtype = t;
        OnShow();
    }

    public bool GetAnimIsDone() => isplaydone;

    protected override void Awake()
    {
        if (_initdata) return;
        _initdata = true;
        recttransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        Rect rect = recttransform.Rect;
        srcrectw = rect.Width;
        srcrecth = rect.Height;
        var position = recttransform.AnchoredPosition;
        srcposx = position.X;
        srcposy = position.Y;
        var scale = Transform.LocalScale;
        srcscalex = scale.X;
        srcscaley = scale.Y;
        srcscalez = scale.Z;
        colorobj = (Graphic?)GetComponent<Image>() ?? GetComponent<Text>();
        _mvoespeed = movespeed;
        _rotatespeed = rotatespeed;
        _alphspeed = alphspeed;
        _scalespeed = scalespeed;
        _bouncespeed = bouncespeed;
        _bouncestep = 0;
        Enabled = true;
    }

    protected override void OnEnable() => OnShow();

    protected override void Update()
    {
        if (isstart)
        {
            bool done = RunStep();
            isplaydone = done;
            isstart = !done;
        }
        else if (isloop)
        {
            OnShow();
            StartPlay();
        }
    }

    private void OnShow()
    {
        PlaceAtStart();
        if (autoPlay) StartPlay();
    }

    /// <summary>Runs one frame of the type's motion and grows its speed; true once the animation has ended.</summary>
    private bool RunStep()
    {
        if (state != AnimationState.Play) return state == AnimationState.Ended;
        float grow = GameObject.World.Time.UnscaledDeltaTime;
        switch (animtype)
        {
            case AnimationType.MoveLeftIn:
            case AnimationType.MoveRightIn:
            case AnimationType.MoveTopIn:
            case AnimationType.MoveBottomIn:
            {
                bool done = StepSlide();
                movespeed += addspeed * grow;
                return done;
            }
            case AnimationType.MoveX:
            {
                bool done = StepSweep();
                movespeed += addspeed * grow;
                return done;
            }
            case AnimationType.ZoomIn:
            case AnimationType.ZoomOut:
            {
                bool done = StepZoom();
                scalespeed += scaleaddspeed * grow;
                return done;
            }
            case AnimationType.Bounce:
            {
                bool done = StepBounce();
                bouncespeed += bounceaddspeed * grow;
                return done;
            }
            case AnimationType.RotateZ:
            case AnimationType.RotatePPZ:
            case AnimationType.RotateIn:
            {
                bool done = animtype switch
                {
                    AnimationType.RotateZ => StepSpin(),
                    AnimationType.RotatePPZ => StepSwing(),
                    _ => StepTurnIn(),
                };
                rotatespeed += rotateaddspeed * grow;
                return done;
            }
            case AnimationType.Alpha:
            {
                bool done = StepFade();
                alphspeed += alphaddspeed * grow;
                return done;
            }
            default:
                // None, Forward, Gravity, RotateY and Bubble do nothing and never end.
                return false;
        }
    }

    private bool End()
    {
        state = AnimationState.Ended;
        return true;
    }
}
