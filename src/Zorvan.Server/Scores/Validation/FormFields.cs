namespace Zorvan.Server.Scores.Validation;

/// <summary>Reads a posted form field by field; the first problem is kept as <see cref="Error"/> and later reads
/// return placeholders, so a request is checked in one pass and rejected as a whole.</summary>
public sealed class FormFields(IFormCollection form)
{
    // Longest decimal text a whole-number field may hold; longer is rejected before parsing.
    private const int MaxDigits = 10;

    public string? Error { get; private set; }

    public bool IsValid => Error is null;

    public string Text(string name, int maxLength)
    {
        if (Error is not null)
            return "";
        if (!form.TryGetValue(name, out var values) || values.Count == 0)
            return Fail($"missing field '{name}'", "");
        if (values.Count > 1)
            return Fail($"field '{name}' sent twice", "");
        var value = values[0] ?? "";
        return value.Length > maxLength ? Fail($"field '{name}' longer than {maxLength}", "") : value;
    }

    public void Table(string expected)
    {
        var table = Text("table", 32);
        if (Error is null && table != expected)
            Fail("unknown table", 0);
    }

    /// <summary>Unsigned decimal digits only, from 0 (or <paramref name="min"/>) to <paramref name="max"/>.</summary>
    public long Number(string name, long max, long min = 0)
    {
        var text = Text(name, MaxDigits);
        if (Error is not null)
            return 0;
        if (text.Length == 0 || !text.All(char.IsAsciiDigit))
            return Fail($"field '{name}' must be decimal digits", 0);
        var value = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return value < min || value > max ? Fail($"field '{name}' must be {min} to {max}", 0) : value;
    }

    /// <summary>A device id: printable ASCII without ';', never the placeholder "Null".</summary>
    public string PlayerId()
    {
        var id = Text("idUser", PlayerFields.MaxIdLength);
        if (Error is null && !PlayerFields.IsPlayerId(id))
            return Fail("field 'idUser' is not a device id", "");
        return id;
    }

    /// <summary>The player's secret: letters, digits, '-' and '_', long enough that it cannot be guessed.</summary>
    public string Credential()
    {
        var credential = Text("credential", PlayerFields.MaxCredentialLength);
        if (Error is null && !PlayerFields.IsCredential(credential))
            return Fail($"field 'credential' must be {PlayerFields.MinCredentialLength} to {PlayerFields.MaxCredentialLength} letters, digits, '-' or '_'", "");
        return credential;
    }

    /// <summary>The id the client gives one write; sent again unchanged with every retry of that write.</summary>
    public string RequestId()
    {
        var request = Text("requestId", PlayerFields.MaxRequestIdLength);
        if (Error is null && (request.Length == 0 || !request.All(PlayerFields.IsTokenCharacter)))
            return Fail("field 'requestId' must be printable characters without ';'", "");
        return request;
    }

    public string Country()
    {
        var country = Text("country", 4);
        if (Error is null && !CountryCode.TryNormalize(country, out country))
            return Fail("field 'country' must be two letters or Null", "");
        return country;
    }

    public T Fail<T>(string message, T placeholder)
    {
        Error ??= message;
        return placeholder;
    }
}
