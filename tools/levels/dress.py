#!/usr/bin/env python3
"""Scatters small decoration ("Decor" objects) over a level map: mostly along the walls, some in the open,
never on the path, in water or pits, nor near another object. Run it again after changing the terrain: it
replaces the decoration it wrote before and leaves every other object alone.

    python3 tools/levels/dress.py content/levels/Level2.tmx [...]
"""
import random
import re
import sys

# What lies about in each palette, by the names the game's Decor template knows.
KINDS = {
    "woods": ["bush", "bush", "mushrooms", "stump", "flowers"],
    "cellar": ["barrel", "crate", "pot", "bones", "mushrooms", "roots"],
    "cliffs": ["bush", "pebbles", "tuft"],
    "vault": ["vase", "pot", "bones", "banner", "crate", "puddle"],
    "causeway": ["bush", "reeds", "pebbles", "tuft"],
    "crypt": ["bones", "vase", "banner", "pot", "candles"],
    "gate": ["bush", "barrel", "crate", "banner"],
    "marsh": ["reeds", "reeds", "mushrooms", "bones", "stump"],
    "ramparts": ["crate", "barrel", "banner", "pebbles", "bones"],
    "summit": ["pebbles", "shard", "shard"],
}
GROUND, PATH, WALL, PIT, WATER = 1, 2, 3, 4, 5
TILE = 32


def main(paths):
    for path in paths:
        dress(path)


def dress(path):
    text = open(path, encoding="utf-8").read()
    palette = re.search(r'name="palette" value="(\w+)"', text)
    kinds = KINDS[palette.group(1) if palette else "woods"]
    width = int(re.search(r'<map [^>]*? width="(\d+)"', text).group(1))
    csv = re.search(r'<layer id="\d+" name="Terrain"[^>]*>\s*<data encoding="csv">\s*(.*?)\s*</data>', text, re.S).group(1)
    cells = [int(v) for v in csv.replace("\n", "").split(",") if v.strip()]
    height = len(cells) // width

    def at(c, r):
        return cells[r * width + c] if 0 <= c < width and 0 <= r < height else WALL

    # Drop what an earlier run wrote, then keep clear of every object that is left.
    text = re.sub(r'  <object id="\d+" name="[^"]*" type="Decor"[^>]*>\s*<point/>\s*</object>\n', "", text)
    taken = [(float(x) / TILE, float(y) / TILE) for x, y in re.findall(r'<object id="\d+"[^>]*? x="([\d.]+)" y="([\d.]+)"', text)]
    next_id = int(re.search(r'nextobjectid="(\d+)"', text).group(1))
    rng = random.Random(path.rsplit("/", 1)[-1])
    placed = []
    for r in range(1, height - 1):
        for c in range(1, width - 1):
            if at(c, r) != GROUND:
                continue
            near = [at(c + dc, r + dr) for dc in (-1, 0, 1) for dr in (-1, 0, 1)]
            if PATH in near or PIT in near or WATER in near:
                continue
            by_wall = WALL in near
            if rng.random() > (0.14 if by_wall else 0.014):
                continue
            x, y = c + rng.uniform(0.3, 0.7), r + rng.uniform(0.3, 0.7)
            if any((x - tx) ** 2 + (y - ty) ** 2 < 9 for tx, ty in taken):
                continue
            if any((x - px) ** 2 + (y - py) ** 2 < 4 for px, py, _ in placed):
                continue
            placed.append((x, y, rng.choice(kinds)))

    lines = []
    for x, y, kind in placed:
        lines.append(f'  <object id="{next_id}" name="{kind}" type="Decor" x="{x * TILE:.0f}" y="{y * TILE:.0f}">\n   <point/>\n  </object>\n')
        next_id += 1
    start = text.index('name="Objects"')
    end = text.index(" </objectgroup>", start)
    text = text[:end] + "".join(lines) + text[end:]
    text = re.sub(r'nextobjectid="\d+"', f'nextobjectid="{next_id}"', text, count=1)
    open(path, "w", encoding="utf-8").write(text)
    print(f"{path}: {len(placed)} pieces")


if __name__ == "__main__":
    main(sys.argv[1:])
