namespace Corvanta.Platform.Core;

/// <summary>The lifecycle calls, named after their methods on <see cref="Behaviour"/>.</summary>
internal enum Message
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationPause,
    OnApplicationFocus,
    OnApplicationQuit,
}
