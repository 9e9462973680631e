#!/usr/bin/python3
"""Cuts the game font: a single-face TrueType subset of WenQuanYi Micro Hei.

Raylib reads neither .ttc collections nor CFF outlines, and a whole CJK face is too large to
rasterise at start-up, so the game ships only the glyphs it can show: ASCII, common CJK and
Latin punctuation, the full-width forms, every non-ASCII character written in a string or
character literal of src/**/*.cs or in a string of assets/**/*.json, and the characters listed
in scripts/font-extra-chars.txt.

    scripts/make-font.py            remake assets/fonts/SeaMerge-Regular.ttf (+ .chars.txt, licence)
    scripts/make-font.py --check    exit 1, listing them, if the committed font lacks a character

Needs Debian's python3-fonttools and fonts-wqy-microhei; run it with /usr/bin/python3.
"""

import argparse
import json
import os
import re
import shutil
import sys
import unicodedata

SOURCE_FACE = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc"
SOURCE_FACE_INDEX = 0  # WenQuanYi Micro Hei; face 1 is the monospaced variant
LICENCE_FILES = ["/usr/share/doc/fonts-wqy-microhei/copyright", "/usr/share/common-licenses/Apache-2.0"]

FONT_NAME = "SeaMerge-Regular.ttf"
CHARS_NAME = "SeaMerge-Regular.chars.txt"
LICENCE_NAME = "LICENSE-wqy-microhei.txt"

ASCII = "".join(chr(c) for c in range(0x20, 0x7F))
PUNCTUATION = "，。！？：；、“”‘’（）《》〈〉「」『』【】…—–·～•×÷°©®€£¥"
FULL_WIDTH = "\u3000" + "".join(chr(c) for c in range(0xFF01, 0xFF5F))

# Characters that no glyph can stand for and that are never drawn on their own.
SKIPPED_CATEGORIES = {"Cc", "Cf", "Cs", "Co", "Cn", "Zl", "Zp"}

SIMPLE_ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b", "e": "\x1b",
                  "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v"}

STRING_START = re.compile(r'(\$*)(@?)(\$*)("{3,}|"|\')')


class SourceError(Exception):
    """A source file that cannot be read; named in the message."""


def main(argv):
    parser = argparse.ArgumentParser(description="Make or check the game font subset.")
    parser.add_argument("--check", action="store_true",
                        help="do not write; exit 1 if the font lacks a character the sources use")
    parser.add_argument("--root", default=os.path.dirname(os.path.dirname(os.path.abspath(__file__))),
                        help="the repository root to scan (default: this script's repository)")
    parser.add_argument("--font-dir", help="where the font lives (default: ROOT/assets/fonts)")
    parser.add_argument("--source", default=SOURCE_FACE, help="the WenQuanYi Micro Hei collection")
    args = parser.parse_args(argv)

    root = os.path.abspath(args.root)
    font_dir = os.path.abspath(args.font_dir or os.path.join(root, "assets", "fonts"))
    try:
        used = used_characters(root)
    except SourceError as e:
        print(f"make-font: {e}", file=sys.stderr)
        return 2
    if args.check:
        return check(root, font_dir, used, args.source)
    return build(root, font_dir, used, args.source)


# ---- what the sources use ------------------------------------------------------------------

def used_characters(root):
    """Maps every character the font must carry beyond the fixed sets to the files using it."""
    found = {}

    def note(text, where):
        for ch in text:
            if ord(ch) >= 0x80 and unicodedata.category(ch) not in SKIPPED_CATEGORIES:
                found.setdefault(ch, set()).add(where)

    for path in files_under(os.path.join(root, "src"), ".cs"):
        for literal in cs_literals(read_text(path)):
            note(literal, os.path.relpath(path, root))
    for path in files_under(os.path.join(root, "assets"), ".json"):
        try:
            data = json.loads(read_text(path))
        except json.JSONDecodeError as e:
            raise SourceError(f"{os.path.relpath(path, root)} is not valid JSON: {e}") from e
        for text in json_strings(data):
            note(text, os.path.relpath(path, root))
    extra = os.path.join(root, "scripts", "font-extra-chars.txt")
    if os.path.exists(extra):
        for line in read_text(extra).splitlines():
            if not line.startswith("#"):
                note(line, os.path.relpath(extra, root))
    return found


def files_under(folder, suffix):
    for dirpath, dirnames, filenames in os.walk(folder):
        dirnames[:] = sorted(d for d in dirnames if d not in ("bin", "obj"))
        for name in sorted(filenames):
            if name.endswith(suffix):
                yield os.path.join(dirpath, name)


def read_text(path):
    try:
        with open(path, encoding="utf-8-sig") as f:
            return f.read()
    except UnicodeDecodeError as e:
        raise SourceError(f"{path} is not UTF-8: {e}") from e


def json_strings(value):
    if isinstance(value, str):
        yield value
    elif isinstance(value, dict):
        for k, v in value.items():
            yield k
            yield from json_strings(v)
    elif isinstance(value, list):
        for v in value:
            yield from json_strings(v)


def cs_literals(text):
    """The decoded contents of the string and character literals of C# source, comments skipped."""
    literals = []
    scan_code(text, 0, literals, in_hole=False)
    return literals


def scan_code(text, i, out, in_hole):
    """Scans code from i; inside an interpolation hole, returns the index after its closing brace."""
    depth = 0
    n = len(text)
    while i < n:
        if text.startswith("//", i):
            end = text.find("\n", i)
            i = n if end < 0 else end
            continue
        if text.startswith("/*", i):
            end = text.find("*/", i + 2)
            i = n if end < 0 else end + 2
            continue
        c = text[i]
        if c in "$@\"'":
            m = STRING_START.match(text, i)
            if m and (m.group(1) == "" or m.group(3) == ""):
                i = scan_literal(text, m, out)
                continue
        if in_hole:
            if c == "{":
                depth += 1
            elif c == "}":
                if depth == 0:
                    return i + 1
                depth -= 1
        i += 1
    return i


def scan_literal(text, m, out):
    dollars = len(m.group(1)) + len(m.group(3))
    verbatim = m.group(2) == "@"
    quotes = m.group(4)
    i = m.end()
    if quotes == "'":
        return scan_quoted(text, i, "'", out, verbatim=False, interpolated=False)
    if len(quotes) >= 3:
        return scan_raw(text, i, len(quotes), dollars, out)
    return scan_quoted(text, i, '"', out, verbatim, interpolated=dollars > 0)


def scan_quoted(text, i, quote, out, verbatim, interpolated):
    n = len(text)
    buf = []
    while i < n:
        c = text[i]
        if c == quote:
            if verbatim and text.startswith(quote * 2, i):
                buf.append(quote)
                i += 2
                continue
            i += 1
            break
        if c == "\n" and not verbatim:
            break
        if interpolated and c == "{":
            if text.startswith("{{", i):
                buf.append("{")
                i += 2
                continue
            i = scan_code(text, i + 1, out, in_hole=True)
            continue
        if interpolated and text.startswith("}}", i):
            buf.append("}")
            i += 2
            continue
        if c == "\\" and not verbatim:
            ch, i = decode_escape(text, i)
            buf.append(ch)
            continue
        buf.append(c)
        i += 1
    out.append("".join(buf))
    return i


def scan_raw(text, i, quote_count, dollars, out):
    end = text.find('"' * quote_count, i)
    end = len(text) if end < 0 else end
    body = text[i:end]
    if dollars:
        opener = "{" * dollars
        closer = "}" * dollars
        parts = []
        j = 0
        while True:
            k = body.find(opener, j)
            if k < 0:
                parts.append(body[j:])
                break
            parts.append(body[j:k])
            close = body.find(closer, k + dollars)
            if close < 0:
                break
            scan_code(body[k + dollars:close] + "}", 0, out, in_hole=True)
            j = close + dollars
        body = "".join(parts)
    out.append(body)
    i = end
    while i < len(text) and text[i] == '"':
        i += 1
    return i


def decode_escape(text, i):
    kind = text[i + 1] if i + 1 < len(text) else ""
    if kind in ("u", "U", "x"):
        if kind == "x":
            m = re.compile(r"[0-9A-Fa-f]{1,4}").match(text, i + 2)
        else:
            m = re.compile(r"[0-9A-Fa-f]{%d}" % (4 if kind == "u" else 8)).match(text, i + 2)
        if m:
            value = int(m.group(0), 16)
            return (chr(value) if value <= 0x10FFFF else ""), m.end()
    return SIMPLE_ESCAPES.get(kind, kind), i + 2


# ---- build and check -------------------------------------------------------------------------

def wanted(used):
    return set(ASCII) | set(PUNCTUATION) | set(FULL_WIDTH) | set(used)


def load_face(source):
    from fontTools.ttLib import TTFont
    if not os.path.exists(source):
        raise SystemExit(f"make-font: {source} is missing; install the fonts-wqy-microhei package.")
    return TTFont(source, fontNumber=SOURCE_FACE_INDEX, recalcTimestamp=False)


def build(root, font_dir, used, source):
    from fontTools import subset

    face = load_face(source)
    available = face.getBestCmap()
    chars = wanted(used)
    missing = sorted(ch for ch in chars if ord(ch) not in available)
    keep = sorted(ord(ch) for ch in chars if ord(ch) in available)

    options = subset.Options()
    options.layout_features = []
    options.hinting = False  # stb_truetype ignores hinting
    options.name_IDs = [0, 1, 2, 3, 4, 5, 6, 13, 14]  # keep the copyright and licence records
    options.notdef_outline = True
    options.glyph_names = False
    # Raylib lays text out glyph by glyph; the font editor's timestamp table is of no use either.
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "FFTM"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=keep)
    subsetter.subset(face)
    if "glyf" not in face:
        raise SystemExit("make-font: the subset has no TrueType outlines; raylib could not read it.")

    os.makedirs(font_dir, exist_ok=True)
    font_path = os.path.join(font_dir, FONT_NAME)
    face.save(font_path)
    with open(os.path.join(font_dir, CHARS_NAME), "w", encoding="utf-8", newline="\n") as f:
        f.write("".join(chr(c) for c in sorted(face.getBestCmap())) + "\n")
    write_licence(os.path.join(font_dir, LICENCE_NAME))
    print(f"make-font: wrote {os.path.relpath(font_path, root)} with {len(keep)} characters "
          f"({os.path.getsize(font_path)} bytes).")
    if missing:
        report(f"WenQuanYi Micro Hei has no glyph for {len(missing)} character(s) in use:", missing, used)
        return 1
    return 0


def write_licence(path):
    with open(path, "w", encoding="utf-8", newline="\n") as out:
        out.write(f"{FONT_NAME} is a subset of WenQuanYi Micro Hei 0.2.0-beta (face 0 of Debian's\n"
                  "fonts-wqy-microhei), made by scripts/make-font.py: glyphs not used by the game,\n"
                  "the layout tables and the hinting were removed. The font is used under the\n"
                  "Apache License 2.0; the package's copyright file and the licence follow.\n\n")
        for source in LICENCE_FILES:
            out.write("=" * 78 + "\n" + source + "\n" + "=" * 78 + "\n\n")
            with open(source, encoding="utf-8") as f:
                shutil.copyfileobj(f, out)
            out.write("\n")


def check(root, font_dir, used, source):
    from fontTools.ttLib import TTFont

    font_path = os.path.join(font_dir, FONT_NAME)
    if not os.path.exists(font_path):
        print(f"make-font: {font_path} is missing; run scripts/make-font.py to make it.", file=sys.stderr)
        return 1
    cmap = TTFont(font_path).getBestCmap()
    status = 0
    missing = sorted(ch for ch in wanted(used) if ord(ch) not in cmap)
    if missing:
        face = set(load_face(source).getBestCmap()) if os.path.exists(source) else None
        report(f"{os.path.relpath(font_path, root)} lacks {len(missing)} character(s) in use "
               "(run scripts/make-font.py to remake it):", missing, used, face)
        status = 1
    chars_path = os.path.join(font_dir, CHARS_NAME)
    expected = "".join(chr(c) for c in sorted(cmap)) + "\n"
    actual = read_text(chars_path) if os.path.exists(chars_path) else None
    if actual != expected:
        print(f"make-font: {os.path.relpath(chars_path, root)} does not match the font's characters; "
              "run scripts/make-font.py to remake it.", file=sys.stderr)
        status = 1
    if status == 0:
        print(f"make-font: {os.path.relpath(font_path, root)} has every character in use.")
    return status


def report(title, missing, used, face=None):
    print("make-font: " + title, file=sys.stderr)
    for ch in missing:
        where = ", ".join(sorted(used.get(ch, {"the fixed character sets"})))
        note = "" if face is None or ord(ch) in face else "  (WenQuanYi Micro Hei has no glyph for it)"
        print(f"  U+{ord(ch):04X} {ch}  {where}{note}", file=sys.stderr)


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
