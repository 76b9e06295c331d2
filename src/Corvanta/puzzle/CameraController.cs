using System.Collections;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Tweening;
using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Puzzle;

/// <summary>The main camera over the board: placed so that a given width of the board fills the view from side to
/// side, for the start screen, for play (turned by -15 degrees) and for the overview.</summary>
public sealed class CameraController : Behaviour
{
    /// <summary>The field of view the scene is framed for; the fit uses it so that the opening zoom ends framed.</summary>
    public const float SceneFieldOfView = 50;

    public static CameraController? instance;

    /// <summary>The vertical field of view in degrees.</summary>
    public float fieldOfView = SceneFieldOfView;

    /// <summary>The downward pitch of every view, in degrees.</summary>
    public float pitch = 60;

    private (Vector3 Centre, float Width, float Yaw, Level? Level)? _fit;
    private float _fittedAspect;

    public static Transform? MainCamera => instance?.Transform;

    /// <summary>The horizontal field of view in radians, for the window's shape now.</summary>
    public static float hfov => 2 * MathF.Atan(MathF.Tan(SceneFieldOfView * DegToRad / 2) * Screen.Aspect);

    public static Vector3 Position
    {
        get => MainCamera?.Position ?? Vector3.Zero;
        set => MainCamera!.Position = value;
    }

    public static Quaternion Rotation => MainCamera?.Rotation ?? Quaternion.Identity;

    public static Vector3 Euler => MainCamera?.EulerAngles ?? Vector3.Zero;

    public static Vector3 Forward => MainCamera?.Forward ?? Vector3.UnitZ;

    /// <summary>Where a camera looking along <paramref name="forward"/> at <paramref name="centre"/> sees
    /// <paramref name="width"/> units from side to side.</summary>
    public static Vector3 GetCameraPosition(Vector3 centre, float width, Vector3 forward)
    {
        var distance = width / (2 * MathF.Tan(hfov / 2));
        var d = MathF.Abs(distance * forward.Y);
        return new Vector3(centre.X + d / forward.Y * forward.X, centre.Y + d, centre.Z + d / forward.Y * forward.Z);
    }

    /// <summary>The start screen's view, at once.</summary>
    public static void Init(Level level)
    {
        if (instance is not { } self) return;
        var rotation = Rotations.Euler(self.pitch, 0, 0);
        self.Transform.SetPose(GetCameraPosition(Centre(level), level.size.x + 5, rotation.Rotate(Vector3.UnitZ)), rotation);
        self.Fitted(Centre(level), level.size.x + 5, 0);
    }

    public static void ChangeAngleToGamePosition(Level level)
    {
        MoveTo(level, -15, new Vector2(level.size.x, level.size.y).Length() + 1, clearBands: true);
        // The first level's hints belong to that level alone.
        if (GameController.ActualLevelId == 0 && Prefs.GetInt("StartTutorial") == 0) Prefs.SetInt("StartTutorial", 1);
    }

    public static void ChangeAngleToMenuPosition(Level level) => MoveTo(level, 0, level.size.x + 5);

    /// <summary>Fits the playing width along the current view, without turning.</summary>
    public static void Move(Level level)
    {
        if (MainCamera is not { } camera || instance is not { } self) return;
        var width = self.ClearWidth(level, new Vector2(level.size.x, level.size.y).Length() + 1, camera.Rotation);
        var target = GetCameraPosition(Centre(level), width, Forward);
        Tweens.Position(camera, target, 0.5f).SetEase(Ease.SineInOut);
    }

    /// <summary>Whether a sphere is inside the view.</summary>
    public static bool IsVisible(Vector3 point, float radius)
    {
        if (instance is not { } self) return false;
        var local = Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));
        if (local.Z + radius <= 0) return false;
        var tanY = MathF.Tan(self.fieldOfView * DegToRad / 2);
        var tanX = tanY * Screen.Aspect;
        return MathF.Abs(local.X) - radius <= local.Z * tanX && MathF.Abs(local.Y) - radius <= local.Z * tanY;
    }

    /// <summary>The ray from the camera through a screen point (pixels, y up).</summary>
    public static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var self = instance ?? throw new InvalidOperationException("The puzzle has no camera.");
        var tanY = MathF.Tan(self.fieldOfView * DegToRad / 2);
        var x = (screenPoint.X / Screen.Width * 2 - 1) * tanY * Screen.Aspect;
        var y = (screenPoint.Y / Screen.Height * 2 - 1) * tanY;
        return (Position, Vector3.Normalize(Rotation.Rotate(new Vector3(x, y, 1))));
    }

    /// <summary>Where a world point appears on the screen (pixels, y up).</summary>
    public static Vector2 WorldToScreenPoint(Vector3 point)
    {
        var self = instance ?? throw new InvalidOperationException("The puzzle has no camera.");
        var local = Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));
        var tanY = MathF.Tan(self.fieldOfView * DegToRad / 2);
        var x = local.X / local.Z / (tanY * Screen.Aspect);
        var y = local.Y / local.Z / tanY;
        return new Vector2((x + 1) / 2 * Screen.Width, (y + 1) / 2 * Screen.Height);
    }

    protected override void Awake() => instance = this;

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is { } view) view.FieldOfView = fieldOfView;

        // A window made wider or narrower keeps the board fitted across it.
        if (_fit is { } fit && Screen.Aspect != _fittedAspect)
        {
            var rotation = Rotations.Euler(pitch, fit.Yaw, 0);
            Tweener.Current.KillAll(Transform);
            var width = fit.Level is { } level ? ClearWidth(level, fit.Width, rotation) : fit.Width;
            Transform.SetPose(GetCameraPosition(fit.Centre, width, rotation.Rotate(Vector3.UnitZ)), rotation);
            _fittedAspect = Screen.Aspect;
        }
    }

    /// <summary>The least width, from <paramref name="width"/> up, at which the board's corners stay inside the
    /// screen and out of the bands of the playing screen's buttons (<see cref="GameUIController.Bands"/>), for the
    /// window's shape now.</summary>
    public float ClearWidth(Level level, float width, Quaternion rotation)
    {
        var centre = Centre(level);
        var forward = rotation.Rotate(Vector3.UnitZ);
        var tanY = MathF.Tan(SceneFieldOfView * DegToRad / 2);
        var tanX = tanY * Screen.Aspect;
        var (below, above) = UIController.instance?.gameUI?.Bands() ?? (0.2f, 0.17f);
        Vector3[] corners = [new(0, 0, 0), new(level.size.x, 0, 0), new(0, 0, level.size.y), new(level.size.x, 0, level.size.y)];
        for (var round = 0; round < 60; round++, width *= 1.05f)
        {
            var position = GetCameraPosition(centre, width, forward);
            var clear = corners.All(corner =>
            {
                var local = Vector3.Transform(corner - position, Quaternion.Conjugate(rotation));
                var (x, y) = (local.X / local.Z / tanX, local.Y / local.Z / tanY);
                return local.Z > 0 && MathF.Abs(x) <= 1 && (y + 1) / 2 >= below && (y + 1) / 2 <= 1 - above;
            });
            if (clear) break;
        }

        return width;
    }

    private void Fitted(Vector3 centre, float width, float yaw, Level? level = null)
    {
        _fit = (centre, width, yaw, level);
        _fittedAspect = Screen.Aspect;
    }

    protected override void Start()
    {
        instance = this;
        fieldOfView = 45;
        StartCoroutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return null;
        var done = false;
        Tweens.Float(this, 45, 50, 1.5f, value => fieldOfView = value).SetEase(Ease.BackOut).OnComplete(() => done = true);
        yield return Wait.Until(() => done);
        LevelController.Environment?.ShowStartPanel();
    }

    private static void MoveTo(Level level, float yaw, float width, bool clearBands = false)
    {
        if (instance is not { } self) return;
        var rotation = Rotations.Euler(self.pitch, yaw, 0);
        var fitted = clearBands ? self.ClearWidth(level, width, rotation) : width;
        var target = GetCameraPosition(Centre(level), fitted, rotation.Rotate(Vector3.UnitZ));
        Tweens.Position(self.Transform, target, 0.5f).SetEase(Ease.SineInOut);
        self.Fitted(Centre(level), width, yaw, clearBands ? level : null);
        var from = self.Transform.EulerAngles;
        if (from.Y > 180) from.Y -= 360;
        Tweens.EulerAngles(self.Transform, from, new Vector3(self.pitch, yaw, 0), 0.5f).SetEase(Ease.SineInOut);
    }

    private static Vector3 Centre(Level level) => new(level.size.x / 2f, 0, level.size.y / 2f);

    [RunReset]
    private static void Reset() => instance = null;
}
