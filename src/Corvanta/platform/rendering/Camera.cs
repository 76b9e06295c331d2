using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Rendering;

/// <summary>A view into the world from its object's pose, looking along +z. Enabled cameras on active objects draw each
/// frame in order of <see cref="Depth"/> (cameras that draw into textures first), each into its part of the screen or
/// into its <see cref="TargetTexture"/>.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the camera that <see cref="Main"/> returns.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = Math.Clamp(value, 1, 179);
    } = 60;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000;

    /// <summary>Cameras draw from low to high depth; a later one paints over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen or target texture drawn into.</summary>
    public ViewRect Rect { get; set; } = ViewRect.Full;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = Color.Hex(0x314D79);

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The layers this camera sees, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Draws this camera's view without the sun's shadows (small views such as mirrors), whatever the sun casts.</summary>
    public bool NoShadows { get; set; }

    /// <summary>Raised just before this camera draws (headless runs never draw).</summary>
    public event Action<Camera>? PreCull;

    /// <summary>Raised just after this camera has drawn.</summary>
    public event Action<Camera>? PostRender;

    /// <summary>The enabled camera tagged "MainCamera" on an active object, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderWorld.Current.Cameras)
            {
                if (camera.Tag == MainCameraTag) return camera;
            }

            return null;
        }
    }

    /// <summary>The size in pixels of what this camera draws into (the screen or the target texture).</summary>
    public Vector2 TargetSize => TargetTexture is { } texture ? new Vector2(texture.Width, texture.Height) : Screen.Size;

    /// <summary>The camera's part of its target in pixels, x from the left and y from the bottom.</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var size = TargetSize;
            var x0 = Math.Clamp(Rect.X, 0, 1) * size.X;
            var y0 = Math.Clamp(Rect.Y, 0, 1) * size.Y;
            var x1 = Math.Clamp(Rect.X + Rect.Width, 0, 1) * size.X;
            var y1 = Math.Clamp(Rect.Y + Rect.Height, 0, 1) * size.Y;
            return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>Width over height of the camera's part of its target.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0 && rect.Width > 0 ? rect.Width / rect.Height : 1;
        }
    }

    /// <summary>World to the camera's space with x right, y up and the camera looking along -z (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var (position, rotation) = (Transform.Position, Transform.Rotation);
            var (right, up, forward) = (rotation.Rotate(Vector3.UnitX), rotation.Rotate(Vector3.UnitY), rotation.Rotate(Vector3.UnitZ));
            return new Matrix4x4(
                right.X, up.X, -forward.X, 0,
                right.Y, up.Y, -forward.Y, 0,
                right.Z, up.Z, -forward.Z, 0,
                -Vector3.Dot(position, right), -Vector3.Dot(position, up), Vector3.Dot(position, forward), 1);
        }
    }

    /// <summary>Camera space to clip space with depth in -1..1 (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var (near, far, aspect) = (Math.Max(1e-4f, NearClipPlane), Math.Max(NearClipPlane + 1e-3f, FarClipPlane), Aspect);
            if (Orthographic)
            {
                var size = Math.Max(1e-4f, OrthographicSize);
                return new Matrix4x4(
                    1 / (size * aspect), 0, 0, 0,
                    0, 1 / size, 0, 0,
                    0, 0, -2 / (far - near), 0,
                    0, 0, -(far + near) / (far - near), 1);
            }

            var f = 1 / MathF.Tan(FieldOfView * MathUtil.DegToRad / 2);
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (near - far), -1,
                0, 0, 2 * far * near / (near - far), 0);
        }
    }

    /// <summary>Whether the camera sees objects of that layer.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>A world point in the camera's 0..1 view (x right, y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix);
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, depth);
    }

    /// <summary>A world point in pixels of the target, x from the left, y from the bottom; z as for the viewport.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = WorldToViewportPoint(world);
        var rect = PixelRect;
        return new Vector3(rect.X + view.X * rect.Width, rect.Y + view.Y * rect.Height, view.Z);
    }

    /// <summary>The ray through a point of the 0..1 view.</summary>
    public ViewRay ViewportPointToRay(Vector2 viewport)
    {
        var ndc = viewport * 2 - Vector2.One;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out var inverse);
        var near = Unproject(new Vector4(ndc, -1, 1), inverse);
        var far = Unproject(new Vector4(ndc, 1, 1), inverse);
        return new ViewRay(Orthographic ? near : Transform.Position, (far - near).Normalized());
    }

    /// <summary>The ray through a pixel of the target, x from the left, y from the bottom.</summary>
    public ViewRay ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        return ViewportPointToRay(new Vector2(
            rect.Width > 0 ? (screen.X - rect.X) / rect.Width : 0.5f, rect.Height > 0 ? (screen.Y - rect.Y) / rect.Height : 0.5f));
    }

    /// <summary>Whether any of a box lies inside the view. Boxes near a corner may be reported seen when they are not.</summary>
    public bool CanSee(BoundingBox box) => BoxInView(ViewMatrix * ProjectionMatrix, box);

    /// <summary>Whether any of a box lies inside the view of a view-projection matrix (row vectors).</summary>
    public static bool BoxInView(in Matrix4x4 viewProjection, BoundingBox box)
    {
        Span<int> outside = stackalloc int[6];
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), viewProjection);
            if (clip.X < -clip.W) outside[0]++;
            if (clip.X > clip.W) outside[1]++;
            if (clip.Y < -clip.W) outside[2]++;
            if (clip.Y > clip.W) outside[3]++;
            if (clip.Z < -clip.W) outside[4]++;
            if (clip.Z > clip.W) outside[5]++;
        }

        foreach (var count in outside)
        {
            if (count == 8) return false;
        }

        return true;
    }

    /// <summary>For the renderer: raises <see cref="PreCull"/>.</summary>
    public void NotifyPreCull() => Guard.Run(static camera => camera.PreCull?.Invoke(camera), this);

    /// <summary>For the renderer: raises <see cref="PostRender"/>.</summary>
    public void NotifyPostRender() => Guard.Run(static camera => camera.PostRender?.Invoke(camera), this);

    protected override void OnEnable() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Cameras.Remove(this);

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var world = Vector4.Transform(clip, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
