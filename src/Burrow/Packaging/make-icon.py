#!/usr/bin/env python3
"""Draws the program's icon in the game's own look and writes it beside this script.

A button of the skin's main style (UI/Skin.json "Primary": green face, darker rim, a raised lip, a sheen over its
upper half) carries the first shovel of the board: a wooden shaft with its grip, and a steel blade, each with the dark
rim the board's models wear. Written as PNG files (256, 128, 64, 48, 32 and 16 pixels) and a Windows .ico holding
them. Standard library only; run it again after changing a colour here.
"""
import math
import os
import struct
import zlib

HERE = os.path.dirname(os.path.abspath(__file__))
SIZES = (256, 128, 64, 48, 32, 16)

# The skin's "Primary" style and the wooden shovel's palette.
FACE = (0x46, 0xB9, 0x50)
RIM = (0x23, 0x78, 0x2D)
SHEEN = (255, 255, 255, 0x38)
SHADOW = (0, 0, 0, 0x50)
WOOD = (0xA8, 0x6E, 0x3F)
WOOD_DARK = (0x3E, 0x28, 0x16)
STEEL = (0xD5, 0xDE, 0xE6)
STEEL_SHADE = (0x9A, 0xA8, 0xB5)


def rounded_box(px, py, cx, cy, hw, hh, r):
    qx, qy = abs(px - cx) - hw + r, abs(py - cy) - hh + r
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r


def capsule(px, py, ax, ay, bx, by, r):
    dx, dy = bx - ax, by - ay
    t = max(0.0, min(1.0, ((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy)))
    return math.hypot(px - ax - t * dx, py - ay - t * dy) - r


def polygon(px, py, points):
    d, inside = float("inf"), False
    for i, (ax, ay) in enumerate(points):
        bx, by = points[i - 1]
        ex, ey = bx - ax, by - ay
        t = max(0.0, min(1.0, ((px - ax) * ex + (py - ay) * ey) / (ex * ex + ey * ey)))
        d = min(d, math.hypot(px - ax - t * ex, py - ay - t * ey))
        if (ay > py) != (by > py) and px < ax + (py - ay) * ex / ey:
            inside = not inside
    return -d if inside else d


def rotate(x, y, cx, cy, angle):
    c, s = math.cos(angle), math.sin(angle)
    return cx + (x - cx) * c - (y - cy) * s, cy + (x - cx) * s + (y - cy) * c


# The shovel in a 256-unit square, drawn upright, turned so that its blade points to the lower right, and held
# inside the button's face.
TURN = math.radians(-40)
BLADE = [(-42, 56), (42, 56), (42, 116), (0, 156), (-42, 116)]


def shovel(x, y):
    """(distance to the shovel's outline, part) for a point of the turned shovel; part names the colour inside."""
    ux, uy = rotate(x, y, 128, 128, -TURN)
    ux, uy = (ux - 128) * 1.3, (uy - 122) * 1.3
    best = (float("inf"), None)
    for d, part in (
        (capsule(ux, uy, 0, -110, 0, 70, 14), "wood"),
        (rounded_box(ux, uy, 0, -118, 34, 13, 11), "wood"),
        (polygon(ux, uy, BLADE), "steel"),
    ):
        if d < best[0]:
            best = (d, part)
    return best


def blend(under, colour, alpha):
    return tuple(under[i] + (colour[i] - under[i]) * alpha for i in range(3))


def sample(x, y):
    """The colour and coverage of one sample point of the 256-unit icon."""
    lip = 14
    outer = rounded_box(x, y, 128, 128, 116, 116, 52)
    if outer > 0:
        return (0, 0, 0), 0.0
    colour = RIM
    face = rounded_box(x, y, 128, 128 - lip / 2, 108, 108 - lip / 2, 46)
    if face <= 0:
        colour = FACE
        if y < 128 - lip / 2:
            colour = blend(colour, SHEEN, SHEEN[3] / 255)
    d, part = shovel(x + 6, y - 8)
    if d <= 0 and face <= 0:
        colour = blend(colour, SHADOW, SHADOW[3] / 255)
    d, part = shovel(x, y)
    if d <= 0:
        colour = WOOD_DARK
        if d <= -8:
            if part == "wood":
                colour = WOOD
            else:
                ux, _ = rotate(x, y, 128, 128, -TURN)
                colour = STEEL if ux < 128 else STEEL_SHADE
    return colour, 1.0


def render(size):
    grid = 4 if size <= 64 else 2
    scale = 256 / size
    rows = []
    for py in range(size):
        row = bytearray()
        for px in range(size):
            r = g = b = a = 0.0
            for sy in range(grid):
                for sx in range(grid):
                    colour, cover = sample((px + (sx + 0.5) / grid) * scale, (py + (sy + 0.5) / grid) * scale)
                    r += colour[0] * cover
                    g += colour[1] * cover
                    b += colour[2] * cover
                    a += cover
            n = grid * grid
            row += bytes((round(r / a) if a else 0, round(g / a) if a else 0, round(b / a) if a else 0, round(255 * a / n)))
        rows.append(bytes(row))
    return rows


def png(size, rows):
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)

    raw = b"".join(b"\0" + row for row in rows)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def ico(images):
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, data = b"", b""
    for size, blob in images:
        side = 0 if size >= 256 else size
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(blob), offset + len(data))
        data += blob
    return header + entries + data


def main():
    images = []
    for size in SIZES:
        blob = png(size, render(size))
        images.append((size, blob))
        with open(os.path.join(HERE, f"burrow-{size}.png"), "wb") as f:
            f.write(blob)
    with open(os.path.join(HERE, "burrow.ico"), "wb") as f:
        f.write(ico(images))


if __name__ == "__main__":
    main()
