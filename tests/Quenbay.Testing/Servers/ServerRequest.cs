using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Quenbay.Testing.Servers;

/// <summary>A request that the loopback server received.</summary>
public sealed record ServerRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The body read as a posted form, with its fields in order.</summary>
    public NameValueCollection Form => HttpUtility.ParseQueryString(Encoding.UTF8.GetString(Body));

    public bool PathEndsWith(string text) => Path.EndsWith(text, StringComparison.Ordinal);
}
