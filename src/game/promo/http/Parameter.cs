/*
 * Appends key and value pairs to an address, each call changing and returning the same object so
 * that calls can be chained until getUrl reads the result.
 */
using System.Globalization;
using static Quillan.Http.QuillanHttpConfig;

namespace Quillan.Http;

/// <summary>Builds a query onto an address. Nothing is escaped: that is the caller's to do.</summary>
public sealed class Parameter(string url)
{
    private bool isFirstParameter = true;

    public static string getSetOf(IEnumerable<string> list) => string.Join(COMMA, list);

    public Parameter addParamater(string key, string value)
    {
        // The address must come without a query, since the first pair brings the "?". From "x",
        // the pair a, 1 and then b with the list c, d give "x?a=1&b=c,d".
        url += (isFirstParameter ? QUERY_STRING : AND) + key + EQUAL + value;
        isFirstParameter = false;
        return this;
    }

    public Parameter addParamater(string key, int value) => addParamater(key, value.ToString(CultureInfo.InvariantCulture));

    public Parameter addParamater(string key, IEnumerable<string> values) => addParamater(key, getSetOf(values));

    public string getUrl() => url;
}
