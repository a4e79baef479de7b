using System.Net;
using System.Text;

namespace Zorvan.Engine.Web;

/// <summary>The fields of a form post, kept in the order they were added (the receiving side may read them in order).</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public WebForm Add(string name, string value)
    {
        fields.Add(new KeyValuePair<string, string>(name, value));
        return this;
    }

    /// <summary>The value of the first field called <paramref name="name"/>, or null.</summary>
    public string? this[string name]
    {
        get
        {
            for (var i = 0; i < fields.Count; i++)
                if (fields[i].Key == name)
                    return fields[i].Value;
            return null;
        }
    }

    /// <summary>The body as application/x-www-form-urlencoded ("a=1&amp;b=x+y").</summary>
    public string Encode()
    {
        var body = new StringBuilder();
        for (var i = 0; i < fields.Count; i++)
        {
            if (i > 0)
                body.Append('&');
            body.Append(WebUtility.UrlEncode(fields[i].Key)).Append('=').Append(WebUtility.UrlEncode(fields[i].Value));
        }
        return body.ToString();
    }
}
