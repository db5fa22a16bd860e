using System.Numerics;
using Tessel;
using Tessel.Input;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Varnok.Client.Presentation;

/// <summary>Floats its object's camera around a target, lets the player steer, and flies to focus points.</summary>
public sealed class vuxCameraRotate : Component
{
    private const float ArrivalDistance = 0.01f;
    private const float ArrivalFovDegrees = 1;
    private const float EasingPerSecond = 2;

    /// <summary>Degrees a second of the idle orbit.</summary>
    public float floatingSpeed = 1;

    public float mouseSensX = 15;
    public float mouseSensY = 15;

    /// <summary>The heights to which the player can steer the camera.</summary>
    public Constrain2 verticalConstr;

    public float decalFOV = 40;
    public float visualPartFov = 40;

    /// <summary>What the camera orbits.</summary>
    public Transform car = null!;

    /// <summary>Whether the camera keeps to its focus and never orbits.</summary>
    public bool isSetupCamera;

    public Light? cameraLight;

    private int moveDir = 1;
    private bool isFloatAround = true;
    private Transform? curFocus;
    private Vector3 lastPos;
    private Quaternion lastRot;
    private bool isGetLastPos;
    private float origFOV;
    private float defaultFloatingSpeed;
    private Vector2 lastMousePos;
    private float FOVdestination;
    private bool isPhotoMode;

    /// <summary>The two fields of view for close-ups.</summary>
    public enum FOV_MODE
    {
        DECAL = 0,
        VISUAL_PART = 1,
    }

    private static float EasingShare => Math.Min(EasingPerSecond * Time.DeltaSeconds, 1);

    private Camera Camera => SceneObject.Require<Camera>();

    /// <summary>Leaves the orbit and flies to the pose of <paramref name="focus"/>, until the next press.</summary>
    public void SetFocus(Transform? focus)
    {
        curFocus = focus;
        isFloatAround = false;
    }

    /// <summary>In photo mode the camera moves only when steered, and does not fly back from a focus.</summary>
    public void SetPhotoMode(bool on)
    {
        isPhotoMode = on;
        floatingSpeed = on ? 0 : defaultFloatingSpeed;
        if (!on)
            SetFloat(true);
    }

    public void SetFloat(bool floats)
    {
        isFloatAround = floats;
        if (floats)
            FOVdestination = origFOV;
    }

    public void SetFovDestination(float degrees) => FOVdestination = degrees;

    public void SetFOVMode(FOV_MODE mode) => FOVdestination = mode switch
    {
        FOV_MODE.DECAL => decalFOV,
        FOV_MODE.VISUAL_PART => visualPartFov,
        _ => FOVdestination,
    };

    public void ToggleLight(bool on) => cameraLight?.Enabled = on;

    /// <summary>Flies one frame's worth towards a pose. Returns whether the camera has arrived.</summary>
    public bool MoveToPosRot(Vector3 position, Quaternion rotation, float threshold)
    {
        Transform.Position = Rotations.Slerp(Transform.Position, position, EasingShare);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, EasingShare);
        return ChangeFov(snap: Vector3.Distance(Transform.Position, position) <= threshold
            && Camera.FieldOfViewDegrees >= FOVdestination - ArrivalFovDegrees);
    }

    /// <summary>Eases the field of view for one frame, or snaps it to its destination. Returns which.</summary>
    public bool ChangeFov(bool snap)
    {
        Camera.FieldOfViewDegrees = float.Lerp(Camera.FieldOfViewDegrees, FOVdestination, snap ? 1 : EasingShare);
        return snap;
    }

    /// <summary>A press anywhere steers the camera.</summary>
    public bool IsClickOnScreen(Camera camera) => true;

    protected override void Start()
    {
        origFOV = FOVdestination = Camera.FieldOfViewDegrees;
        Transform.LookAt(car.Position);
        lastMousePos = Pointer.Position;
        defaultFloatingSpeed = floatingSpeed;
    }

    protected override void Update()
    {
        if (!isFloatAround || isSetupCamera)
        {
            FlyToFocus();
        }
        else if (isGetLastPos && !isPhotoMode)
        {
            isGetLastPos = !MoveToPosRot(lastPos, lastRot, ArrivalDistance);
            return;
        }
        else
        {
            Orbit();
        }

        lastMousePos = Pointer.Position;
    }

    private void FlyToFocus()
    {
        if (Pointer.WasPressed)
            SetFloat(true);
        if (!isGetLastPos)
            (lastPos, lastRot, isGetLastPos) = (Transform.Position, Transform.Rotation, true);
        if (curFocus.IsAlive())
            MoveToPosRot(curFocus.Position, curFocus.Rotation, ArrivalDistance);
    }

    private void Orbit()
    {
        // A finger comes down far from where the last one left, which is no movement.
        if (Pointer.WasPressed)
            lastMousePos = Pointer.Position;

        if (Pointer.IsHeld && IsClickOnScreen(Camera))
            Steer(Pointer.Position - lastMousePos);
        else
            TurnAroundTarget(floatingSpeed * moveDir);
        ChangeFov(snap: false);
    }

    private void Steer(Vector2 pixels)
    {
        if (pixels.X != 0)
            moveDir = Math.Sign(pixels.X);

        var position = Transform.Position;
        var height = Math.Clamp(position.Y - pixels.Y, verticalConstr.min, verticalConstr.max);
        position.Y = float.Lerp(position.Y, height, Math.Clamp(mouseSensY * Time.DeltaSeconds, 0, 1));
        Transform.Position = position;
        Transform.LookAt(car.Position);
        TurnAroundTarget(pixels.X * mouseSensX);
    }

    private void TurnAroundTarget(float degreesPerSecond) =>
        Transform.RotateAround(car.Position, Vector3.UnitY, degreesPerSecond * Time.DeltaSeconds);
}
