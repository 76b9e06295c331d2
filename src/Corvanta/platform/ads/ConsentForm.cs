namespace Corvanta.Platform.Ads;

/// <summary>The consent dialog. Its callbacks come on the main thread in the next frame.</summary>
public sealed class ConsentForm
{
    private readonly ConsentService _service;

    private ConsentForm(ConsentService service) => _service = service;

    /// <summary>Loads the form; the callback gets the form or an error.</summary>
    public static void Load(Action<ConsentForm?, FormError?> callback)
    {
        var service = ConsentService.Current;
        service.Record("LoadForm");
        var error = service.TakeError(ConsentStep.Load);
        service.Deliver(() => callback(error is null ? new ConsentForm(service) : null, error));
    }

    /// <summary>Shows the dialog; the callback comes once the player has answered, or at once with an error.</summary>
    public void Show(Action<FormError?> onDismissed)
    {
        _service.Record("ShowForm");
        if (_service.TakeError(ConsentStep.Show) is { } error) _service.Deliver(() => onDismissed(error));
        else _service.Open(onDismissed);
    }
}
