namespace Quenbay.Gameplay.Services.Telemetry;

/// <summary>What analytics and attribution report about a product that was bought.</summary>
public interface IReportedProduct
{
    string Identifier { get; }

    string Title { get; }

    string Description { get; }

    string CurrencyCode { get; }

    /// <summary>The price in the currency of <see cref="CurrencyCode"/>.</summary>
    decimal Price { get; }

    decimal DollarPrice { get; }

    decimal EuroPrice { get; }
}
