#!/usr/bin/env python3
"""Writes nickname-folds.txt, the table by which nicknames are compared: run it again for a new version of Unicode.

Two names are the same when their compatibility decompositions, with the case folded away, are the same. Each line
"cp mapped..." gives a code point's full fold (decomposed, case-folded and decomposed again until it stays), and each
line "cp =class" the canonical combining class of a mark, by which marks are put in order. Hangul syllables decompose by
their own rule, in the code, and are left out. Numbers are hexadecimal.
"""

import sys
import unicodedata


def fold(text):
    while True:
        folded = unicodedata.normalize("NFKD", unicodedata.normalize("NFKD", text).casefold())
        if folded == text:
            return text
        text = folded


lines = [f"# Unicode {unicodedata.unidata_version}"]
for cp in range(0x110000):
    if 0xD800 <= cp <= 0xDFFF or 0xAC00 <= cp <= 0xD7A3:
        continue
    char = chr(cp)
    if (klass := unicodedata.combining(char)) != 0:
        lines.append(f"{cp:X} ={klass}")
    if (folded := fold(char)) != char:
        lines.append(f"{cp:X} " + " ".join(f"{ord(c):X}" for c in folded))

with open(sys.argv[1] if len(sys.argv) > 1 else "nickname-folds.txt", "w", encoding="ascii", newline="\n") as table:
    table.write("\n".join(lines) + "\n")
