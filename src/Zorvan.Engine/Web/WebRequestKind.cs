namespace Zorvan.Engine.Web;

/// <summary>What a request sends and what its caller reads back.</summary>
public enum WebRequestKind
{
    /// <summary>POST of a URL-encoded form; the answer is read as text.</summary>
    FormPost,
    /// <summary>GET whose answer is read as text.</summary>
    Text,
    /// <summary>GET of an encoded picture, read as bytes.</summary>
    Picture,
}
