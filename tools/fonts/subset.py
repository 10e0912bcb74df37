#!/usr/bin/python3
"""Regenerates the game's subset fonts under assets/fonts/.

Collects every code point that appears in a string or char literal of src/**/*.cs (the game's
texts and their translations), adds ASCII and Latin-1, and cuts each source face down to those
code points: the faces loaded at start. Also writes the name faces (*-Names.*): the scripts a
player's name may be written in (Latin with accents, Greek, Cyrillic, kana, the common kanji, every
Hangul syllable), whose glyphs the game loads only when a text first needs them. Run it after
adding or translating texts:

    apt-get install -y python3-fonttools fonts-mplus fonts-nanum fonts-nanum-extra fonts-noto-cjk fonts-dejavu-core
    /usr/bin/python3 tools/fonts/subset.py

Debian's python3-fonttools lives under /usr/bin/python3, not under a pyenv/venv interpreter.
"""
import os
import re
import shutil
import sys

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "fonts")

# (output file, source face, index inside a .ttc or None, Debian package for the licence)
FACES = [
    ("MPlus1-ExtraBold.otf", "/usr/share/fonts/opentype/mplus/Mplus1-ExtraBold.otf", None, "fonts-mplus"),
    ("NanumSquareRound-ExtraBold.ttf", "/usr/share/fonts/truetype/nanum/NanumSquareRoundEB.ttf", None, "fonts-nanum-extra"),
]
# Catches whatever the two faces above lack (rare kanji, symbols); kept to just those code points.
FALLBACK = ("NotoSansCJKjp-Bold.otf", "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "Noto Sans CJK JP", "fonts-noto-cjk")

# Scripts of names players type or receive: (output file, source face, index in a .ttc, package, ranges).
LATIN_EXTENDED = [(0x100, 0x24F), (0x1E00, 0x1EFF), (0x2000, 0x206F)]
GREEK_CYRILLIC = [(0x370, 0x3FF), (0x400, 0x52F), (0x1F00, 0x1FFF)]
KANA = [(0x3000, 0x30FF), (0x31F0, 0x31FF), (0xFF00, 0xFFEF)]
HANGUL = [(0x1100, 0x11FF), (0x3130, 0x318F), (0xAC00, 0xD7A3)]
KANJI = [(0x4E00, 0x9FFF)]
NAME_FACES = [
    ("MPlus1-ExtraBold-Names.otf", FACES[0][1], None, "fonts-mplus", LATIN_EXTENDED + KANA + KANJI),
    ("NanumSquareRound-ExtraBold-Names.ttf", FACES[1][1], None, "fonts-nanum-extra", HANGUL + GREEK_CYRILLIC),
]
# Whatever the two name faces above lack: of the common kanji (those of JIS X 0208), and of the Latin,
# Greek and Cyrillic letters.
NAME_FALLBACKS = [
    ("NotoSansCJKjp-Bold-Names.otf", FALLBACK[1], FALLBACK[2], FALLBACK[3], "kana and kanji"),
    ("DejaVuSans-Bold-Names.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", None, "fonts-dejavu-core", "letters"),
]

SIMPLE_ESCAPES = {"n": "\n", "t": "\t", "r": "\r", "0": "\0", "\\": "\\", "'": "'", '"': '"',
                  "a": "\a", "b": "\b", "f": "\f", "v": "\v", "e": "\x1b"}


def literal_texts(source):
    """Yields the text of every string and char literal in C# source, comments skipped."""
    i, n = 0, len(source)
    while i < n:
        c = source[i]
        if source.startswith("//", i):
            i = source.find("\n", i)
            i = n if i < 0 else i
        elif source.startswith("/*", i):
            i = source.find("*/", i + 2)
            i = n if i < 0 else i + 2
        elif c in "$@\"'":
            j = i
            while j < n and source[j] in "$@":
                j += 1
            if j >= n or source[j] not in "\"'":
                i = j + 1 if j > i else i + 1
                continue
            verbatim = "@" in source[i:j]
            if source[j] == '"' and source.startswith('"""', j):
                k = j
                while k < n and source[k] == '"':
                    k += 1
                quotes = source[j:k]
                end = source.find(quotes, k)
                end = n if end < 0 else end
                yield source[k:end]
                i = end + len(quotes)
                continue
            quote = source[j]
            k, out = j + 1, []
            while k < n:
                ch = source[k]
                if verbatim and ch == quote and source.startswith(quote * 2, k):
                    out.append(quote)
                    k += 2
                elif ch == quote or (ch == "\n" and not verbatim):
                    break
                elif ch == "\\" and not verbatim and k + 1 < n:
                    e = source[k + 1]
                    if e == "u":
                        out.append(chr(int(source[k + 2:k + 6], 16)))
                        k += 6
                    elif e == "U":
                        out.append(chr(int(source[k + 2:k + 10], 16)))
                        k += 10
                    elif e == "x":
                        m = re.match(r"[0-9A-Fa-f]{1,4}", source[k + 2:])
                        out.append(chr(int(m.group(0), 16)) if m else "")
                        k += 2 + (len(m.group(0)) if m else 0)
                    else:
                        out.append(SIMPLE_ESCAPES.get(e, e))
                        k += 2
                else:
                    out.append(ch)
                    k += 1
            yield "".join(out)
            i = k + 1
        else:
            i += 1


def game_code_points():
    points = set(range(0x20, 0x7F)) | set(range(0xA0, 0x100))
    src = os.path.join(ROOT, "src")
    for folder, dirs, files in os.walk(src):
        dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
        for name in files:
            if name.endswith(".cs"):
                with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
                    for text in literal_texts(f.read()):
                        points.update(ord(ch) for ch in text if ord(ch) >= 0x20)
    return points


def load_face(path, ttc_name):
    if ttc_name is None:
        return TTFont(path)
    for font in TTCollection(path).fonts:
        if font["name"].getDebugName(1) == ttc_name:
            return font
    sys.exit(f"no face '{ttc_name}' in {path}")


def write_subset(out_name, path, ttc_name, points):
    font = load_face(path, ttc_name)
    options = subset.Options()
    options.layout_features = ["kern", "liga"]
    options.name_IDs = ["*"]
    options.notdef_outline = True
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted(points))
    subsetter.subset(font)
    font.save(os.path.join(OUT, out_name))
    return set(font.getBestCmap())


def copy_licence(out_name, package):
    stem = os.path.splitext(out_name)[0]
    shutil.copyfile(f"/usr/share/doc/{package}/copyright", os.path.join(OUT, stem + ".LICENSE.txt"))


def expand(ranges):
    return {c for lo, hi in ranges for c in range(lo, hi + 1)}


def common_kanji():
    """The kanji of JIS X 0208 (levels 1 and 2): two bytes in EUC-JP."""
    out = set()
    for c in range(0x4E00, 0xA000):
        try:
            if len(chr(c).encode("euc_jp")) == 2:
                out.add(c)
        except UnicodeEncodeError:
            pass
    return out


def write_name_faces():
    covered = set()
    for out_name, path, ttc_name, package, ranges in NAME_FACES:
        covered |= write_subset(out_name, path, ttc_name, expand(ranges))
        copy_licence(out_name, package)
    wanted = {"kana and kanji": (common_kanji() | expand(KANA)) - covered, "letters": (expand(GREEK_CYRILLIC) | expand(LATIN_EXTENDED)) - covered}
    for out_name, path, ttc_name, package, kind in NAME_FALLBACKS:
        got = write_subset(out_name, path, ttc_name, wanted[kind] | set(range(0x20, 0x7F)))
        copy_licence(out_name, package)
        print(f"{out_name}: {len(got & wanted[kind])} of the {len(wanted[kind])} {kind} the name faces lack")


def main():
    os.makedirs(OUT, exist_ok=True)
    wanted = game_code_points()
    covered = set()
    for out_name, path, ttc_name, package in FACES:
        covered |= write_subset(out_name, path, ttc_name, wanted)
        copy_licence(out_name, package)
    missing = {p for p in wanted - covered if not chr(p).isspace()}
    out_name, path, ttc_name, package = FALLBACK
    # ASCII keeps the fallback a loadable, never-empty font even when nothing is missing.
    got = write_subset(out_name, path, ttc_name, missing | set(range(0x20, 0x7F)))
    copy_licence(out_name, package)
    write_name_faces()
    still = sorted(p for p in missing if p not in got)
    print(f"{len(wanted)} code points; fallback carries {len(missing)}; uncovered: {len(still)}")
    for p in still:
        print(f"  U+{p:04X} {chr(p)!r}")
    return 1 if still else 0


if __name__ == "__main__":
    sys.exit(main())
