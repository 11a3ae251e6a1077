using System.Text;

namespace Quenbay.Testing.Servers;

/// <summary>What the loopback server answers. A text converts to a successful reply.</summary>
public sealed record ServerReply(byte[] Body, int StatusCode = 200)
{
    /// <summary>The connection stays open and silent.</summary>
    public static ServerReply Silence { get; } = new([]) { NeverComes = true };

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public bool NeverComes { get; private init; }

    public bool IsCutOff { get; private init; }

    public static implicit operator ServerReply(string text) => new(Encoding.UTF8.GetBytes(text));

    public static ServerReply Status(int statusCode) => new([], statusCode);

    /// <summary>Promises the whole text and hangs up halfway through it.</summary>
    public static ServerReply Truncated(string text) => (ServerReply)text with { IsCutOff = true };
}
