"""Cuts the Noto faces the game ships down to the characters its text tables use.

Usage: /usr/bin/python3 tools/fonts/make_subsets.py REPO_ROOT  (make-subsets.sh installs what it needs and runs it)
"""
import re
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

CORE = Path("/usr/share/fonts/truetype/noto")
CJK = Path("/usr/share/fonts/opentype/noto")

# Index of each face inside Debian's CJK collections.
CJK_INDEX = {"JP": 0, "KR": 1, "SC": 2}

# Characters every Latin face carries beyond the tables: printable ASCII, Latin-1 and common punctuation, so
# names, numbers and prices typed by players or built by the game draw too.
LATIN_EXTRA = (
    [chr(c) for c in range(0x20, 0x7F)]
    + [chr(c) for c in range(0xA0, 0x100)]
    + list("\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u2212")
)
ASCII_NEUTRAL = [chr(c) for c in range(0x20, 0x7F) if not chr(c).isalpha()]


def table_texts(root):
    """Every text of every language file, by language code."""
    texts = {}
    for path in sorted((root / "src/Zorvan.Game/State/Localization/Texts").glob("*.txt")):
        values = []
        for line in path.read_text(encoding="utf-8").splitlines():
            line = line.strip()
            if not line or line.startswith("#") or "=" not in line:
                continue
            values.append(line.split("=", 1)[1].strip().replace("\\n", "\n").replace("\\\\", "\\"))
        texts[path.stem] = "".join(values)
    return texts


def code_literals(root):
    """The characters of string literals in the game's code (language names, symbols drawn as labels)."""
    found = set()
    literal = re.compile(r'"((?:[^"\\]|\\.)*)"')
    for path in (root / "src/Zorvan.Game").rglob("*.cs"):
        for line in path.read_text(encoding="utf-8").splitlines():
            if line.lstrip().startswith("//"):
                continue
            for match in literal.finditer(line):
                found.update(match.group(1))
    return found


def language_names(root):
    """The display name of each language, by short code, as the language list shows it in its own font."""
    source = (root / "src/Zorvan.Game/State/Localization/AllLanguages.cs").read_text(encoding="utf-8")
    names = re.findall(r'"([^"]*)"', re.search(r"listLanguage \{ get; \} =\s*\[(.*?)\]", source, re.S).group(1))
    codes = re.findall(r'"([^"]*)"', re.search(r"listLangShort \{ get; \} =\s*\[(.*?)\]", source, re.S).group(1))
    return dict(zip(codes, names))


def cut(source, number, characters, target, keep_layout):
    font = TTFont(source, fontNumber=number)
    options = subset.Options()
    options.layout_features = ["*"] if keep_layout else []
    options.hinting = False
    options.notdef_outline = True
    options.name_IDs = ["*"]
    options.name_languages = ["*"]
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=sorted({ord(c) for c in characters if c not in "\n\r\t"}))
    subsetter.subset(font)
    font.save(target)
    return font["name"].getDebugName(0)


def licence(notices):
    """The OFL text from Debian's copyright file, under the copyright notices of the faces cut."""
    lines = Path("/usr/share/doc/fonts-noto-core/copyright").read_text(encoding="utf-8").splitlines()
    # The licence's own paragraph is the last one headed by its name; earlier ones only name it.
    start = len(lines) - lines[::-1].index("License: OFL-1.1")
    body = []
    for line in lines[start:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line.strip())
    header = [
        "The fonts in this folder are subsets of Google's Noto fonts (Noto Sans, Noto Sans Arabic, Noto Sans CJK),",
        "cut to the characters the game's texts use by tools/fonts/make-subsets.sh. They remain under the",
        "SIL Open Font License, Version 1.1, below.",
        "",
    ] + sorted(set(notices)) + ["", "SIL OPEN FONT LICENSE Version 1.1 - 26 February 2007", ""]
    return "\n".join(header + body).rstrip() + "\n"


def main(root):
    root = Path(root).resolve()
    out = root / "src/Zorvan.Desktop/Assets/Fonts"
    out.mkdir(parents=True, exist_ok=True)
    texts = table_texts(root)
    names = language_names(root)
    every = set("".join(texts.values())) | code_literals(root)
    per_language = {code: set(texts.get(code, "")) | set(names.get(code, "")) for code in names}
    notices = []
    for weight in ("Bold", "Regular"):
        notices.append(cut(CORE / f"NotoSans-{weight}.ttf", -1, every | set(LATIN_EXTRA),
                           out / f"NotoSans-{weight}.ttf", keep_layout=False))
        notices.append(cut(CORE / f"NotoSansArabic-{weight}.ttf", -1, per_language["SA"] | set(ASCII_NEUTRAL),
                           out / f"NotoSansArabic-{weight}.ttf", keep_layout=True))
        for language, face in (("JP", "JP"), ("KR", "KR"), ("CN", "SC")):
            wide = {c for c in per_language[language] if ord(c) > 0x7F}
            notices.append(cut(CJK / f"NotoSansCJK-{weight}.ttc", CJK_INDEX[face], wide,
                               out / f"NotoSansCJK{face.lower()}-{weight}.otf", keep_layout=False))
    (out / "OFL.txt").write_text(licence(notices), encoding="utf-8")
    for path in sorted(out.iterdir()):
        print(f"{path.stat().st_size:>9}  {path.relative_to(root)}")


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else Path(__file__).resolve().parents[2])
