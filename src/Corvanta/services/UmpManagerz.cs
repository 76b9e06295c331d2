using Corvanta.Platform.Ads;

namespace Corvanta.Services;

/// <summary>The advertising consent flow: refreshes the consent information and shows the consent form for as long as
/// consent is required. Its steps touch nothing in the scene, so the flow carries on after the start scene is gone.</summary>
public sealed class UmpManagerz : Behaviour
{
    /// <summary>The last loaded consent form.</summary>
    internal ConsentForm? _consentForm;

    /// <summary>Starts the flow.</summary>
    public void ConsentCall()
    {
        ConsentFlow.Begin();
        ConsentInformation.Update(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            ConsentFlow.End();
            return;
        }

        if (ConsentInformation.IsConsentFormAvailable()) LoadConsentForm();
        else ConsentFlow.End();
    }

    public void LoadConsentForm() => ConsentForm.Load(OnLoadConsentForm);

    public void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            ConsentFlow.End();
            return;
        }

        _consentForm = form;
        if (form is not null && ConsentInformation.ConsentStatus == ConsentStatus.Required) form.Show(OnShowForm);
        else ConsentFlow.End();
    }

    /// <summary>After the form closes it is loaded again; it shows again only while consent is still required.</summary>
    public void OnShowForm(FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            ConsentFlow.End();
            return;
        }

        LoadConsentForm();
    }

    /// <summary>Forgets the player's answer and asks again at once: the way a player changes or withdraws it.</summary>
    public void ResetConsentCaller()
    {
        if (ConsentFlow.IsRunning) return;
        ConsentInformation.Reset();
        ConsentCall();
    }
}
