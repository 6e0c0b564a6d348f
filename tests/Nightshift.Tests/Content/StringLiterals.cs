using System.Globalization;
using System.Text;

namespace Nightshift.Tests.Content;

/// <summary>
/// The text inside the string and character literals of a C# source, comments left out:
/// every text the game can put on screen is written in one of these. Escapes are read as
/// what they stand for; the holes of an interpolated string are read like any code, so a
/// literal nested in one is found too. A character literal compared with &lt; or &gt; is
/// the bound of a range test, not text, and is left out.
/// </summary>
public sealed class StringLiterals
{
    private readonly string _s;
    private readonly StringBuilder _text = new();
    private int _i;

    private StringLiterals(string source) => _s = source;

    public static string Of(string source)
    {
        var reader = new StringLiterals(source);
        reader.Code(inHole: false);
        return reader._text.ToString();
    }

    private char At(int i) => i < _s.Length ? _s[i] : '\0';

    // Code up to the end of the source, or in a hole up to the brace that closes it.
    private void Code(bool inHole)
    {
        int depth = 0;
        while (_i < _s.Length)
        {
            char c = _s[_i];
            if (c == '/' && At(_i + 1) == '/')
            {
                _i = _s.IndexOf('\n', _i) is int end and >= 0 ? end : _s.Length;
            }
            else if (c == '/' && At(_i + 1) == '*')
            {
                _i = _s.IndexOf("*/", _i + 2, StringComparison.Ordinal) is int end and >= 0 ? end + 2 : _s.Length;
            }
            else if (c is '$' or '@' or '"')
            {
                String();
            }
            else if (c == '\'')
            {
                Character();
            }
            else if (inHole && c == '{')
            {
                depth++;
                _i++;
            }
            else if (inHole && c == '}')
            {
                if (depth == 0)
                {
                    return;
                }

                depth--;
                _i++;
            }
            else
            {
                _i++;
            }
        }
    }

    // A string literal of any kind: "…", @"…", $"…", $@"…", @$"…", """…""" and $"""…""".
    private void String()
    {
        int dollars = 0;
        bool verbatim = false;
        while (_s[_i] is '$' or '@')
        {
            dollars += _s[_i] == '$' ? 1 : 0;
            verbatim |= _s[_i] == '@';
            _i++;
            if (_i >= _s.Length)
            {
                return;
            }
        }

        if (_s[_i] != '"')
        {
            return;
        }

        if (At(_i + 1) == '"' && At(_i + 2) == '"')
        {
            Raw(dollars);
        }
        else
        {
            _i++;
            Quoted(verbatim, dollars > 0);
        }
    }

    // "…" with backslash escapes (ending at the line's end at the latest) or @"…" where "" is
    // one quote; either with holes when interpolated, where {{ and }} are one brace.
    private void Quoted(bool verbatim, bool interpolated)
    {
        while (_i < _s.Length)
        {
            char c = _s[_i];
            if (c == '"')
            {
                if (!(verbatim && At(_i + 1) == '"'))
                {
                    _i++;
                    return;
                }

                _text.Append('"');
                _i += 2;
            }
            else if (c == '\n' && !verbatim)
            {
                return;
            }
            else if (c == '\\' && !verbatim)
            {
                Escape(_text);
            }
            else if (interpolated && c is '{' or '}')
            {
                if (At(_i + 1) == c)
                {
                    _text.Append(c);
                    _i += 2;
                }
                else if (c == '{')
                {
                    Hole();
                }
                else
                {
                    _i++;
                }
            }
            else
            {
                _text.Append(c);
                _i++;
            }
        }
    }

    private void Hole()
    {
        _i++;
        Code(inHole: true);
        _i++;
    }

    // """…""" with as many quotes to close as opened it; with $ signs, as many braces open a hole.
    private void Raw(int dollars)
    {
        int quotes = 0;
        while (At(_i + quotes) == '"')
        {
            quotes++;
        }

        string fence = new('"', quotes);
        _i += quotes;
        while (_i < _s.Length && string.CompareOrdinal(_s, _i, fence, 0, quotes) != 0)
        {
            int braces = 0;
            while (dollars > 0 && At(_i + braces) == '{')
            {
                braces++;
            }

            if (dollars > 0 && braces >= dollars)
            {
                _text.Append('{', braces - dollars);
                _i += braces - 1;
                Hole();
                _i += dollars - 1;
            }
            else
            {
                _text.Append(_s[_i]);
                _i++;
            }
        }

        _i += quotes;
    }

    // 'x' or '\u2713'; left out when it is the bound of a comparison.
    private void Character()
    {
        int start = _i;
        _i++;
        var ch = new StringBuilder();
        while (_i < _s.Length && _s[_i] != '\'' && _s[_i] != '\n')
        {
            if (_s[_i] == '\\')
            {
                Escape(ch);
            }
            else
            {
                ch.Append(_s[_i++]);
            }
        }

        _i++;
        if (!IsComparedAt(start, _i))
        {
            _text.Append(ch);
        }
    }

    private bool IsComparedAt(int start, int end)
    {
        int before = start - 1;
        while (before >= 0 && _s[before] == ' ')
        {
            before--;
        }

        int after = end;
        while (after < _s.Length && _s[after] == ' ')
        {
            after++;
        }

        bool comparedBefore = before >= 0 && _s[before] is '<' or '>' or '='
            && !(_s[before] == '>' && before > 0 && _s[before - 1] == '=')
            && !(_s[before] == '=' && (before == 0 || _s[before - 1] is not ('<' or '>')));
        bool comparedAfter = At(after) is '<' or '>';
        return comparedBefore || comparedAfter;
    }

    // \n, \t and the like draw nothing; \" \' \\ draw themselves; \u and \x stand for their code.
    private void Escape(StringBuilder into)
    {
        char e = At(_i + 1);
        if (e is 'u' or 'x')
        {
            int start = _i + 2, end = start;
            while (end < _s.Length && end - start < 4 && Uri.IsHexDigit(_s[end]))
            {
                end++;
            }

            if (end > start)
            {
                into.Append((char)int.Parse(_s.AsSpan(start, end - start), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            }

            _i = end;
            return;
        }

        if (e is '"' or '\'' or '\\')
        {
            into.Append(e);
        }

        _i += 2;
    }
}
