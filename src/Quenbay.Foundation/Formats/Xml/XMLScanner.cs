using System.Text;

namespace Quenbay.Foundation.Formats.Xml;

/// <summary>Walks an XML text once, character by character, and reports what it finds to a parser's handlers.</summary>
internal sealed class XMLScanner(string input, XMLParser handlers)
{
    private readonly StringBuilder _buffer = new();
    private Mode _mode;
    private Mode _savedMode;
    private AttributeStep _step;
    private string _savedBuffer = "";
    private string _tagName = "";
    private string _attributeName = "";
    private int _position;

    private enum Mode
    {
        Start,
        Declaration,
        Special,
        Tag,
        EndTag,
        Attributes,
        Text,
        Entity,
    }

    private enum AttributeStep
    {
        NoValuePending,
        AfterEquals,
        InsideValue,
    }

    public void Scan()
    {
        for (; _position < input.Length; _position++)
        {
            switch (input[_position])
            {
                case ' ':
                    OnSpace();
                    break;
                case '"' when _mode == Mode.Attributes:
                    OnAttributeQuote();
                    break;
                case '<':
                    OpenMarkup();
                    break;
                case '>':
                    CloseMarkup(TakeBuffer());
                    break;
                case '=' when _mode == Mode.Attributes && _step != AttributeStep.InsideValue:
                    _attributeName = _step == AttributeStep.NoValuePending ? TakeBuffer().Trim() : _attributeName;
                    _step = AttributeStep.AfterEquals;
                    break;
                case '&':
                    _savedBuffer = TakeBuffer();
                    (_savedMode, _mode) = (_mode, Mode.Entity);
                    break;
                case ';' when _mode == Mode.Entity:
                    var character = XMLParser.ParseEntityReference(TakeBuffer());
                    _buffer.Append(_savedBuffer).Append(character);
                    _mode = _savedMode;
                    break;
                case var other:
                    _buffer.Append(other);
                    break;
            }
        }
    }

    private void OnSpace()
    {
        if (_mode == Mode.Text || (_mode == Mode.Attributes && _step == AttributeStep.InsideValue))
        {
            _buffer.Append(' ');
        }
        else if (_mode == Mode.Tag)
        {
            _tagName = TakeBuffer();
            _step = AttributeStep.NoValuePending;
            _mode = Mode.Attributes;
        }
    }

    private void OnAttributeQuote()
    {
        if (_step == AttributeStep.AfterEquals)
        {
            _step = AttributeStep.InsideValue;
        }
        else if (_step == AttributeStep.InsideValue)
        {
            handlers.AttributeHandler(_attributeName, TakeBuffer());
            _step = AttributeStep.NoValuePending;
        }
    }

    private void OpenMarkup()
    {
        var pending = TakeBuffer();
        if (_mode == Mode.Text)
        {
            handlers.TextHandler(pending);
        }
        else if (_mode == Mode.Entity)
        {
            handlers.EntityHandler(pending);
        }

        ArgumentOutOfRangeException.ThrowIfEqual(_position + 1, input.Length, nameof(input));
        Mode? marked = input[_position + 1] switch
        {
            '!' => Mode.Special,
            '/' => Mode.EndTag,
            '?' => Mode.Declaration,
            _ => null,
        };
        _position += marked is null ? 0 : 1;
        _savedMode = _mode;
        _mode = marked ?? (_mode is Mode.Declaration or Mode.Special ? _mode : Mode.Tag);
    }

    private void CloseMarkup(string content)
    {
        switch (_mode)
        {
            case Mode.Declaration:
                handlers.DeclarationHandler(content);
                break;
            case Mode.Special:
                handlers.EntityHandler(content);
                break;
            case Mode.Tag:
                StartElement(content.EndsWith('/') ? content[..^1] : content, content.EndsWith('/'));
                break;
            case Mode.Attributes:
                StartElement(_tagName, input[_position - 1] == '/');
                break;
            case Mode.EndTag:
                handlers.EndElementHandler(content);
                break;
        }

        _mode = Mode.Text;
    }

    private void StartElement(string name, bool isSelfClosing)
    {
        handlers.StartElementHandler(name);
        if (isSelfClosing)
        {
            handlers.EndElementHandler(name);
        }
    }

    private string TakeBuffer()
    {
        var text = _buffer.ToString();
        _buffer.Clear();
        return text;
    }
}
