using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Sixfold.Server;

/// <summary>A URL-encoded form. A field that was not sent reads as empty.</summary>
sealed class Form(byte[] body)
{
    readonly NameValueCollection fields = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(body));

    public string this[string name] => fields[name] ?? "";
}
