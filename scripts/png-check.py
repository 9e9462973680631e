#!/usr/bin/env python3
"""Checks that PNG screenshots exist and are not one flat colour.

Usage: png-check.py FILE [FILE ...]   (exit 1 naming the first bad file)
Standard library only, so it runs on a fresh machine.
"""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        pos += 12 + length
    if header is None:
        raise ValueError("no image header")
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"unsupported PNG form (depth {depth}, colour type {colour})")
    channels = 3 if colour == 2 else 4
    raw = zlib.decompress(b"".join(idat))
    return width, height, channels, unfilter(raw, width, height, channels)


def unfilter(raw, width, height, bpp):
    stride = width * bpp
    rows, prev, pos = [], bytearray(stride), 0
    for _ in range(height):
        kind, line = raw[pos], bytearray(raw[pos + 1:pos + 1 + stride])
        pos += 1 + stride
        for i in range(stride):
            left = line[i - bpp] if i >= bpp else 0
            up, corner = prev[i], prev[i - bpp] if i >= bpp else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                pred = left if pa <= pb and pa <= pc else up if pb <= pc else corner
                line[i] = (line[i] + pred) & 255
        rows.append(bytes(line))
        prev = line
    return rows


def distinct_colours(rows, channels, limit=64):
    seen = set()
    for row in rows[::4]:
        for x in range(0, len(row), channels * 4):
            seen.add(row[x:x + 3])
            if len(seen) >= limit:
                return len(seen)
    return len(seen)


def main(paths):
    if not paths:
        print(__doc__.strip())
        return 2
    for path in paths:
        try:
            width, height, channels, rows = read_png(path)
        except (OSError, ValueError, zlib.error) as e:
            print(f"{path}: {e}")
            return 1
        colours = distinct_colours(rows, channels)
        if colours < 2:
            print(f"{path}: {width}x{height} is one flat colour")
            return 1
        print(f"{path}: {width}x{height}, {colours}{'+' if colours >= 64 else ''} colours")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
