using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Sandbox;

/// <summary>One posted form, as the server received it.</summary>
public sealed record Call(string Host, OrderedDictionary<string, string> Fields)
{
    /// <summary>The method and the action, such as "mobile_sync/default".</summary>
    public string Route => $"{this["method"]}/{this["action"]}".TrimEnd('/');

    /// <summary>"ok" on OK's hosts, test host included; "vk" on all others.</summary>
    public string Network => (Host == OkHost || Host == "try-" + OkHost) ? "ok" : "vk";

    static string OkHost => AppSettings.Text("server.ok.host").Split("://")[^1].Split(':')[0];

    /// <summary>A field's value; empty when it is missing.</summary>
    public string this[string name] => Fields.GetValueOrDefault(name, "");

    public int Number(string name) => int.TryParse(this[name], out var number) ? number : 0;

    /// <summary>The entries of a field that joins them by commas.</summary>
    public string[] List(string name) => this[name].Split(',', StringSplitOptions.RemoveEmptyEntries);

    [SuppressMessage("Security", "CA5351", Justification = "The wire format signs with MD5")]
    public bool IsSignedWith(string salt)
    {
        var signed = Fields.Where(field => field.Key != "sig").Select(field => $"{field.Key}={field.Value}");
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(signed.Order(StringComparer.Ordinal)) + salt));
        return this["sig"] == Convert.ToHexStringLower(digest);
    }

    internal static Call Read(Uri address, HttpContent? body)
    {
        using var reader = new StreamReader(body?.ReadAsStream() ?? Stream.Null);
        var fields = new OrderedDictionary<string, string>();
        foreach (var pair in reader.ReadToEnd().Split('&'))
        {
            if (pair.Split('=', 2) is [var name, var value])
                fields[WebUtility.UrlDecode(name)] = WebUtility.UrlDecode(value);
        }
        return new(address.Host, fields);
    }
}
