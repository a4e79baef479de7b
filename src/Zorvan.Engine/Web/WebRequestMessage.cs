namespace Zorvan.Engine.Web;

/// <summary>What a transport is asked to send: the address and, for a form post, the form.</summary>
public sealed record WebRequestMessage(WebRequestKind Kind, Uri Url, WebForm? Form);
