namespace Quenbay.Gameplay.Features.Ads.Mediation;

/// <summary>Passes the advertising consent to one mediation network, in the form that it asks for.</summary>
public interface IAdMobAdapter
{
    void UpdateConsent(bool hasConsent);
}
