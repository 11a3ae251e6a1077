using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>The fields of a form post, in order, which can be written as an initializer.</summary>
public sealed class WebForm : List<KeyValuePair<string, string>>
{
    public void Add(string name, string value) => this.AddField(name, value);

    public void Add(string name, long value) => this.AddField(name, value);

    public void Add(string name, bool value) => this.AddField(name, value);
}
